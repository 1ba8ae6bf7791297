/*
 * Sets up a camera, a heart to spawn from and a SpawnHeart with six anchors on an ellipse around
 * the origin. The spawner is kept inactive while its fields and anchors are filled in, and is
 * switched on as the last step.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Home;
using Limbclash.Game.Match;

namespace Limbclash.Game.Checks;

/// <summary>A check scene: the heart decoration over a dark view, six anchors round the centre.</summary>
public static class HeartDemo
{
    public const string SceneName = "Hearts";

    public static void Build()
    {
        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camObject.AddComponent<Camera>();
        cam.backgroundColor = new Color(0.09f, 0.06f, 0.12f);
        cam.orthographicSize = 3.2f;

        var template = new GameObject("Heart");
        var look = template.AddComponent<SpriteRenderer>();
        look.sprite = MetaIcons.Heart;
        look.color = new Color(0.96f, 0.3f, 0.45f);
        look.sortingOrder = 5;
        // The renderer is off so that the template itself does not show in the middle of the view.
        look.enabled = false;
        var heart = template.AddComponent<Heart>();
        heart.sprite = look;
        heart.popScale = 0.22f;

        var parent = new GameObject("Hearts").transform;
        var spawnerObject = new GameObject("SpawnHeart");
        spawnerObject.SetActive(false); // wakes once its designer values are in place
        var spawner = spawnerObject.AddComponent<SpawnHeart>();
        spawner.cam = cam;
        spawner.heartSpawn = heart;
        spawner.parentHeart = parent;
        for (int i = 0; i < 6; i++)
        {
            // Steps of 60 degrees close the ring after six anchors; i = 1 gives about (1.2, 1.3),
            // since the ellipse is wider than it is high.
            float a = i * 60f * Mathf.Deg2Rad;
            var anchor = new GameObject("Anchor " + (i + 1)).transform;
            anchor.position = new Vector2(MathF.Cos(a) * 2.4f, MathF.Sin(a) * 1.5f);
            spawner.posShowHeart.Add(anchor);
        }
        spawnerObject.SetActive(true);
    }
}
