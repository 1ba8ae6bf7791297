// The fighter's controls: death (the ragdoll let loose, the fade-out and removal) and revival.
using System.Collections;
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Audio;
using Limbclash.Game.Match;
using Limbclash.Game.State;

namespace Limbclash.Game.Fighter;

public sealed partial class PlayerControls
{
    /// <summary>After a revival: alive again, standing idle.</summary>
    public void ActiveRagdoll()
    {
        // Clearing the flag lets Update and FixedUpdate drive the fighter again. Nothing on the
        // body is restored here, which suits the player in story and survival, whose body
        // PlayerProperties.SetDie leaves whole.
        if (playerProperties != null) playerProperties.isDie = false;
        SetAnim(TypeAnim.Idle, true);
    }

    /// <summary>Releases the ragdoll of a dead fighter: the hip stays put, every other part comes loose and is thrown.</summary>
    public void SetDie()
    {
        AudioController.instance?.SoundDie();
        var mode = VariableSystem.TypeMode;
        if (mode != TypeMode.Multiplayer && typeCharacter == TypeCharacter.Enemy && playerProperties?.typeEnemy == TypeEnemy.Boss)
        {
            // A boss down counts for the boss quest.
            DataQuest.SetAmountQuest(4, 1);
            if (DataQuest.GetAmountQuest(4) == DataQuest.GetAmountFinishQuest(4)) DataQuest.SetFinishQuest(4, true);
        }
        SetDefaultTag();
        weapon?.StopAction();
        foreach (var part in listBody)
        {
            var rb = part.rigiBody;
            if (rb == null) continue;
            if (part == hipPlayer)
            {
                // With its speeds cleared and its body kinematic, the hip is no longer moved by
                // gravity or leftover motion. It stays as the fixed reference point while its
                // sprite and capsule collider are switched off.
                rb.velocity = Vector2.Zero;
                rb.angularVelocity = 0f;
                rb.mass = 1f;
                rb.gravityScale = 1f;
                rb.bodyType = RigidbodyType2D.Kinematic;
                if (part.spriteRenderer != null) part.spriteRenderer.enabled = false;
                if (part.GetComponent<CapsuleCollider2D>() is { } hipCollider) hipCollider.enabled = false;
                continue;
            }
            if (mode == TypeMode.TwoPlayer)
            {
                // Two-player bodies lose the speed they had, so the throw below sets their motion
                // alone; in the other modes it adds to the speed at death.
                rb.velocity = Vector2.Zero;
                rb.angularVelocity = 0f;
            }
            rb.mass = 1f;
            rb.gravityScale = 1f;
            if (part.hingeJoint2D != null)
            {
                // The joint goes first, since a part still hinged would drag its neighbour along.
                // The push follows the part's own rotation: at 90 degrees the cosine is about 0
                // and the sine 1, so the part is thrown straight up.
                part.hingeJoint2D.enabled = false;
                float r = rb.rotation * Mathf.Deg2Rad;
                rb.AddForce(new Vector2(MathF.Cos(r), MathF.Sin(r)) * GameRandom.Range(750, 1500), ForceMode2D.Force);
            }
            if (mode == TypeMode.Survival && part.GetComponent<CapsuleCollider2D>() is { } collider) collider.enabled = false;
        }
        // Only these two branches schedule the removal, one second from now; in story and
        // two-player matches the loose body is left lying.
        if (mode == TypeMode.Survival && typeCharacter == TypeCharacter.Enemy)
        {
            GameplayController.instance?.CountKill(playerProperties?.typeEnemy ?? TypeEnemy.Crep);
            if (objArrow != null) GameObject.Destroy(objArrow);
            Invoke(nameof(Destroy), 1f);
        }
        else if (mode == TypeMode.Multiplayer)
        {
            DieOnline();
            Invoke(nameof(Destroy), 1f);
        }
    }

    void DieOnline()
    {
        // Entry 0 of the roster is matched by side and the others by idPlayer.
        // PlayerProperties.DieOnline counts these statuses to work out places, so they must be
        // written before it runs.
        if (MultiplayerManagement.instance is { } roster)
        {
            foreach (var entry in roster.listDataElement.Skip(1))
                if (entry.idPlayer == idPlayer) entry.status = StatusPlayer.Die;
            if (typeCharacter == TypeCharacter.Player && roster.listDataElement.Count > 0) roster.listDataElement[0].status = StatusPlayer.Die;
        }
        playerProperties?.controlCanvasHealth?.ShowPlayerName(false);
        // The dying fighter can still be in listEnemy, because IE_Destroy takes it out only after
        // the fade; a count of 2 can therefore mean a single opponent left.
        if (MapController.instance is { } map && map.listEnemy.Count <= 2)
        {
            map.StopAllTrees();
            foreach (var fighter in map.listEnemy)
                if (fighter.IsAlive) fighter.analogicKnob?.IsClick(false);
        }
    }

    /// <summary>Fades the parts out over half a second, then removes the fighter with its joystick clone.</summary>
    public void Destroy() => StartCoroutine(IE_Destroy());

    IEnumerator IE_Destroy()
    {
        var renderers = listBody.Select(p => p.spriteRenderer).OfType<SpriteRenderer>().ToList();
        // Each part fades from its own alpha, which keeps their proportions: a part that starts at
        // 0.8 is at 0.4 after 0.25 s.
        var start = renderers.Select(s => s.color.a).ToList();
        for (float t = 0f; t < 0.5f; t += Time.deltaTime)
        {
            for (int i = 0; i < renderers.Count; i++) renderers[i].color = renderers[i].color.WithAlpha(start[i] * (1f - t / 0.5f));
            yield return null;
        }
        if (analogicKnob != null) GameObject.Destroy(analogicKnob.transform.parent?.gameObject ?? analogicKnob.gameObject);
        // The fighter leaves the list before FinishWave is called, so that call already finds it
        // gone.
        MapController.instance?.listEnemy.Remove(this);
        GameplayController.instance?.FinishWave();
        GameObject.Destroy(gameObject);
    }
}
