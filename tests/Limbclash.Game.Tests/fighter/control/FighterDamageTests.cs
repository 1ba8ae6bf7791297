/*
 * Checks how hits turn into lost health, floating numbers, pushes and a visible health bar. Some
 * tests call TakeDamage directly, on a part to include its bonus or on the fighter's properties to
 * leave it out. Others create a contact: LooseWeapon builds a weapon far from the fight, PutOn
 * moves it onto a part, and the hit lands only when the host steps. A weapon hit closes a gate on
 * the fighter (isBeAttack or isBeAttackEnter) for about a second, so repeated hits have to be
 * spaced in time.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game;

namespace Limbclash.Game.Tests;

public class FighterDamageTests : FighterFixture
{
    /// <summary>
    /// The damage is multiplied first if asked, then gains the part's bonus (head 4, trunk 2, limb
    /// 1) unless it is a plain tick, and last grows by the share persen, which therefore scales the
    /// bonus too.
    /// </summary>
    [Theory]
    // part, damage, multiplier applies, multiplier, plain tick, extra damage taken -> damage dealt
    [InlineData(TypeBody.Head, 1f, false, 1, false, 0f, 5f)]      // a melee hit on the head: 1 + 4
    [InlineData(TypeBody.Arm_Down, 1f, false, 1, false, 0f, 2f)]  // on a forearm: 1 + 1
    [InlineData(TypeBody.Neck, 1f, false, 1, false, 0f, 3f)]      // trunk parts: + 2
    [InlineData(TypeBody.Body, 1f, false, 1, false, 0f, 3f)]
    [InlineData(TypeBody.Hip, 1f, false, 1, false, 0f, 3f)]
    [InlineData(TypeBody.Leg_Down_Left, 1f, false, 1, false, 0f, 2f)]
    [InlineData(TypeBody.Head, 1f, false, 1, true, 0f, 1f)]       // a plain tick takes no bonus anywhere
    [InlineData(TypeBody.Leg_Up, 1f, false, 1, true, 0f, 1f)]
    [InlineData(TypeBody.Head, 1.5f, true, 3, false, 0f, 8.5f)]   // the multiplier before the bonus: 1.5 × 3 + 4
    [InlineData(TypeBody.Arm_Up, 1.5f, false, 3, false, 0f, 2.5f)] // no multiplier unless asked
    [InlineData(TypeBody.Body, 2f, true, 2, true, 0f, 4f)]
    [InlineData(TypeBody.Body, 1f, false, 1, false, 0.5f, 4.5f)]  // 3 + 3 × 0.5
    public void APartHitDealsTheDamageWithThePartsBonus(TypeBody part, float damage, bool isChange, int multiplier, bool isDefault, float persen, float expected)
    {
        var fighter = Spawn(TypeCharacter.Enemy);
        Host.Step();
        var p = fighter.playerProperties!;
        Assert.Equal(VariableSystem.HealthEnemyPlus, p.health);
        fighter.persenDamageTaken = persen;
        Part(fighter, part).TakeDamage(damage, isChange, multiplier, Body.WeaponDamageHead, Body.WeaponDamageBody, Body.WeaponDamageHandLeg, isDefault);
        Assert.Equal(VariableSystem.HealthEnemyPlus - expected, p.health, 4);
        var number = Assert.Single(Numbers(fighter));
        // The text is ten times the damage dealt, cut to a whole number: 8.5 shows as -85.
        Assert.Equal("-" + (int)(expected * 10f), number.text);
        // Only a head hit that carries its bonus gets the large bold number; a plain tick on the
        // head looks like any limb hit.
        bool large = part == TypeBody.Head && !isDefault;
        Assert.Equal(large ? 2.5f : 1f, number.transform.localScale.X);
        Assert.Equal(large, number.isBold);
        // The health number is whole: what is left, rounded.
        Assert.Equal(((int)MathF.Round(VariableSystem.HealthEnemyPlus - expected, MidpointRounding.AwayFromZero)).ToString(System.Globalization.CultureInfo.InvariantCulture), p.controlCanvasHealth!.txthealth!.text);
    }

    static List<OverlayText> Numbers(PlayerControls fighter)
    {
        var canvas = fighter.playerProperties!.controlCanvasHealth!;
        // The canvas holds other texts too, such as the health figure, so the floating numbers are
        // picked out by their leading sign.
        return canvas.GetComponentsInChildren<OverlayText>().Where(t => t.text.StartsWith('-') || t.text.StartsWith('+')).ToList();
    }

    [Theory]
    [InlineData(0.35f, "-3")]
    [InlineData(0.99f, "-9")]
    [InlineData(2.5f, "-25")]
    public void TheFloatingNumberIsTenTimesTheDamageTruncated(float damage, string shown)
    {
        var fighter = Spawn(TypeCharacter.Enemy);
        Host.Step();
        // Called on the properties and not on a part, so no part bonus is added and the number
        // follows from the damage alone.
        fighter.playerProperties!.TakeDamage(damage, false);
        Assert.Equal(shown, Assert.Single(Numbers(fighter)).text);
        RunSeconds(1.2f);
        Assert.Empty(Numbers(fighter)); // gone after 1.1 s
    }

    /// <summary>A kinematic weapon (of the player's side) to move onto the target's parts by hand.</summary>
    WeaponController LooseWeapon(bool isTrigger)
    {
        // The player's layer and tag put the weapon on the side opposing the enemy fighters it is
        // used against.
        var go = new GameObject("blade") { layer = LayerMask.NameToLayer("WeaponPlayer"), tag = "WeaponPlayer" };
        // Far from any fighter, so nothing is touched until PutOn moves it.
        go.transform.position = new Vector2(30f, 10f);
        var rb = go.AddComponent<Rigidbody2D>();
        // Gravity and contacts do not move a kinematic body, so the weapon stays exactly where a
        // test puts it.
        rb.bodyType = RigidbodyType2D.Kinematic;
        var c = go.AddComponent<CapsuleCollider2D>();
        c.size = new Vector2(0.3f, 0.6f);
        c.isTrigger = isTrigger;
        var weapon = go.AddComponent<WeaponController>();
        weapon.rigidbodyWeapon = rb;
        weapon.isTrigger = isTrigger;
        // No push by default, so the damage tests do not knock the fighter off the weapon; the
        // push test turns it on.
        weapon.isForceWithBody = false;
        return weapon;
    }

    static void PutOn(WeaponController weapon, PlayerControls fighter, TypeBody part)
    {
        var body = Part(fighter, part);
        // Aims at the centre of the part's collider so that the two surely overlap. The position
        // is set once: the weapon does not follow a part that moves, and contact comes with the
        // next step.
        weapon.rigidbodyWeapon!.position = body.GetComponent<CapsuleCollider2D>()!.bounds.center;
    }

    [Theory]
    [InlineData(false, true)]  // a held weapon, by persistent contact (the hand gate)
    [InlineData(true, true)]   // a trigger weapon, by overlap (the hand gate)
    [InlineData(false, false)] // a thrown or flying weapon, on first contact (the first-contact gate)
    public void TwoWeaponHitsWithinASecondCountOnce(bool isTrigger, bool isConnectWeapon)
    {
        var fighter = Spawn(TypeCharacter.Enemy);
        RunSeconds(0.5f);
        var p = fighter.playerProperties!;
        float full = p.health;
        var weapon = LooseWeapon(isTrigger);
        weapon.isConnectWeapon = isConnectWeapon;
        // Picks the gate this weapon uses: isBeAttack if it is connected or a trigger,
        // isBeAttackEnter if it is solid and loose. True means the gate is open and the next hit
        // counts.
        bool Gate() => isConnectWeapon || isTrigger ? fighter.isBeAttack : fighter.isBeAttackEnter;
        PutOn(weapon, fighter, TypeBody.Head);
        Host.Step(3);
        // A damage of 1 plus the head's bonus of 4, taken once although the weapon stays on the
        // head for three steps.
        Assert.Equal(full - 5f, p.health, 4);
        Assert.False(Gate());
        PutOn(weapon, fighter, TypeBody.Leg_Down); // another part, 0.3 s later
        RunSeconds(0.3f);
        Assert.Equal(full - 5f, p.health, 4);
        // Taken away before the gate opens, or the weapon resting on the leg would hit again at
        // that moment and spoil the last check.
        weapon.rigidbodyWeapon!.position = new Vector2(30f, 10f);
        RunSeconds(0.7f); // the gate opens a second after the first hit
        Assert.True(Gate());
        PutOn(weapon, fighter, TypeBody.Head);
        Host.Step(3);
        Assert.Equal(full - 10f, p.health, 4);
    }

    /// <summary>
    /// A weapon on the hand pushes along its rotation minus 90° (rotation 90 points right, 180 up); a flail head along
    /// the rotation of the rope it hangs from, whatever its own.
    /// </summary>
    [Theory]
    [InlineData(90f, false, 0f)]
    [InlineData(180f, false, 0f)]
    [InlineData(270f, false, 0f)]
    [InlineData(135f, false, 0f)]
    [InlineData(90f, true, 0f)]    // the head points down, the rope right: pushed right
    [InlineData(270f, true, 180f)] // the head points up, the rope left: pushed left
    public void AWeaponPushesTheFighterAlongItsRotationMinusNinety(float rotation, bool isFlailHead, float headRotation)
    {
        var fighter = Spawn(TypeCharacter.Enemy, stick: false);
        fighter.transform.position = new Vector2(0f, 5f); // in the air: the floor takes no part in the push
        Host.Step(2);
        var weapon = LooseWeapon(isTrigger: true);
        weapon.isForceWithBody = true;
        // The contact takes no health, yet it still closes the gate, which the loop below uses as
        // its sign of a touch.
        weapon.isReduceHealthWithBody = false;
        weapon.forceWeapon = 6000f;
        if (isFlailHead)
        {
            var rope = new GameObject("rope").AddComponent<WeaponController>();
            rope.transform.rotation = rotation;
            // Keeps the head's world position when it is parented. Its own rotation is set
            // afterwards, so it differs from the rope's and shows which of the two steers the
            // push.
            weapon.transform.SetParent(rope.transform, true);
            weapon.nameWeapon = NameWeapon.Flails;
            weapon.rigidbodyWeapon!.rotation = headRotation;
        }
        else weapon.rigidbodyWeapon!.rotation = rotation;
        PutOn(weapon, fighter, TypeBody.Body);
        // Stops in the step of the first touch. One step more would use up the push before
        // StepImpulse could measure it.
        for (int i = 0; i < 5 && fighter.isBeAttack; i++) Host.Step();
        Assert.False(fighter.isBeAttack, "the weapon touched the torso");
        var impulse = StepImpulse(fighter); // the push is a force over the next step
        // Rotation 90 gives direction 0°, to the right; 135 gives 45°, up and to the right.
        var expected = MathfHelper.DegreeToVector2(rotation - 90f);
        // The clamp keeps a rounding error just past 1 from making Acos return NaN.
        float off = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(impulse), expected), -1f, 1f)) * Mathf.Rad2Deg;
        Assert.True(off < 8f, $"pushed along {impulse}, {off:0.0}° off {expected}");
        // 6000 of force over 0.02 s is an impulse of 120, with 18 allowed either way.
        Assert.Equal(weapon.forceWeapon * Step, impulse.Length(), weapon.forceWeapon * Step * 0.15f);
    }

    [Fact]
    public void AWoodenBoxThatTouchesAFighterStartsToFall()
    {
        var fighter = Spawn(TypeCharacter.Enemy, stick: false);
        RunSeconds(0.5f);
        WoodBox Box(Vector2 at)
        {
            var go = new GameObject("WoodBox");
            go.transform.position = at;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0f;
            go.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
            // Added last, when the body and collider are already on the object.
            return go.AddComponent<WoodBox>();
        }
        var touching = Box(Part(fighter, TypeBody.Head).transform.position + new Vector2(0.5f, 0.3f));
        var apart = Box(new Vector2(12f, 6f));
        // Sends the box left into the head from its start just beside it; the box at 12 meets
        // nobody and serves as the comparison.
        touching.rb!.velocity = new Vector2(-3f, 0f);
        RunSeconds(0.3f);
        Assert.Equal(1f, touching.rb.gravityScale);
        Assert.Equal(WoodBox.FloatingGravity, apart.rb!.gravityScale); // still floating down slowly
    }

    [Fact]
    public void AProjectileTouchingSeveralPartsHitsOnce()
    {
        var fighter = Spawn(TypeCharacter.Enemy);
        RunSeconds(0.5f);
        var p = fighter.playerProperties!;
        float full = p.health;
        var go = new GameObject("bolt") { layer = LayerMask.NameToLayer("Default") };
        go.transform.position = Hip(fighter) + new Vector2(0f, 0.4f); // across the hip, the torso and both arms
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1.2f);
        var bullet = go.AddComponent<Bullets>();
        bullet.damage = 1f;
        // The bolt survives its hit and goes on overlapping the parts for all five steps, giving
        // it every chance to hit twice.
        bullet.isDestroyWhenCollisionBody = false;
        bullet.isForceWithBody = false;
        Host.Step(5);
        Assert.Same(bullet, fighter.bulletTMP);
        float dealt = full - p.health;
        // Which part is touched first is left open: a limb gives 1 + 1, the trunk 1 + 2. Two hits
        // would make at least 4.
        Assert.True(dealt is 2f or 3f, $"one hit of 1 + a limb or trunk bonus, dealt {dealt}");
        Assert.Single(Numbers(fighter));
    }

    [Fact]
    public void AProjectileThatHitsIsRemovedWhenItSaysSo()
    {
        var fighter = Spawn(TypeCharacter.Enemy);
        RunSeconds(0.5f);
        var go = new GameObject("bolt");
        go.transform.position = Hip(fighter) + new Vector2(0f, 0.5f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CircleCollider2D>().radius = 0.2f;
        var bullet = go.AddComponent<Bullets>();
        bullet.damage = 1f;
        bullet.forceBullet = 200f;
        Host.Step(2);
        Assert.True(go.IsDestroyed);
        // The push may show as a changed position or only as velocity after so few steps, so
        // either is accepted.
        Assert.True(Hip(fighter).X > 0f || Part(fighter, TypeBody.Hip).rigiBody!.velocity.LengthSquared() > 0f, "pushed");
    }

    [Theory]
    [InlineData(GameStatus.Pause)]
    [InlineData(GameStatus.Win)]
    public void NothingHurtsWhileTheMatchIsNotPlaying(GameStatus status)
    {
        var fighter = Spawn(TypeCharacter.Enemy);
        RunSeconds(0.5f);
        float full = fighter.playerProperties!.health;
        Map.gameStatus = status;
        var weapon = LooseWeapon(isTrigger: true);
        PutOn(weapon, fighter, TypeBody.Head);
        Host.Step(3);
        // The direct call is refused as well, so the block does not depend on how the damage
        // arrives.
        fighter.playerProperties.TakeDamage(3f, false);
        Assert.Equal(full, fighter.playerProperties.health);
        // The gate is still open: the ignored contact did not use up the fighter's next hit.
        Assert.True(fighter.isBeAttack);
    }

    [Fact]
    public void FightersThatTouchAreShovedApart()
    {
        var a = Spawn(TypeCharacter.Player, 0f, stick: false);
        // At 0.35 apart the bodies start in contact; ten steps, 0.2 s, must bring the hips more
        // than 1 apart.
        var b = Spawn(TypeCharacter.Enemy, 0.35f, stick: false);
        Host.Step(10);
        Assert.True(Hip(b).X - Hip(a).X > 1f, $"apart: {Hip(a).X:0.00} and {Hip(b).X:0.00}");
    }

    [Fact]
    public void TheHealthBarStaysUpThreeSecondsAfterTheLastHit()
    {
        var fighter = Spawn(TypeCharacter.Enemy);
        var canvas = fighter.playerProperties!.controlCanvasHealth!;
        Host.Step();
        Assert.True(canvas.imgHealth!.activeSelf); // shown for 2 s at the start
        RunSeconds(2.1f);
        Assert.False(canvas.imgHealth.activeSelf);
        // Hits land at 0, 1 and 2 s, and the loop ends 1 s after the last. A timer that ran from
        // the first hit would be out by about then, so the bar still showing means that later hits
        // extend it.
        for (int i = 0; i < 3; i++)
        {
            fighter.playerProperties.TakeDamage(1f, false);
            RunSeconds(1f);
        }
        Assert.True(canvas.imgHealth.activeSelf);
        RunSeconds(1.9f); // 2.9 s after the third hit
        Assert.True(canvas.imgHealth.activeSelf);
        // Now 3.1 s after the third hit, just past the limit.
        RunSeconds(0.2f);
        Assert.False(canvas.imgHealth.activeSelf);
        Assert.Equal((VariableSystem.HealthEnemyPlus - 3f) / VariableSystem.HealthEnemyPlus, canvas.bar!.fillAmount, 4);
    }
}
