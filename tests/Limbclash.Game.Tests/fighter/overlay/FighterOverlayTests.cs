/*
 * Checks what is drawn over a fighter and how its particle effects start and end. Each test spawns
 * a fighter, steps the host so that its overlay is set up, and then reads the overlay through
 * playerProperties.controlCanvasHealth or the effects through particlePlayer. Global switches such
 * as the mode, the video flag and the language table are set before the spawn where the set-up
 * depends on them.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game;

namespace Limbclash.Game.Tests;

/// <summary>The overlay over a fighter (marker, name, bars in video mode) and its status effects.</summary>
public class FighterOverlayTests : FighterFixture
{
    /// <summary>
    /// The language table is shared by the whole process, so the French one has to be replaced
    /// before the next test reads a text.
    /// </summary>
    public override void Dispose()
    {
        LocalizationManager.Reload();
        base.Dispose();
    }

    [Theory]
    // mode, side -> marker shown, name shown, name text (null: written by the match set-up)
    [InlineData(TypeMode.TwoPlayer, TypeCharacter.Player, false, true, "JOUEUR 1")]
    [InlineData(TypeMode.TwoPlayer, TypeCharacter.Player_2, false, true, "JOUEUR 2")]
    [InlineData(TypeMode.Multiplayer, TypeCharacter.Player, true, false, null)]
    [InlineData(TypeMode.Multiplayer, TypeCharacter.Player_3, false, true, null)]
    [InlineData(TypeMode.OnePlayer, TypeCharacter.Player, true, false, null)]
    [InlineData(TypeMode.OnePlayer, TypeCharacter.Enemy, false, false, null)]
    [InlineData(TypeMode.Survival, TypeCharacter.Player, true, false, null)]
    [InlineData(TypeMode.Survival, TypeCharacter.Enemy, false, false, null)]
    public void TheMarkerAndTheNameShowAsTheModeHasThem(TypeMode mode, TypeCharacter side, bool arrow, bool name, string? text)
    {
        // A single language with the term \"player\" is enough: \"Joueur\" becomes \"JOUEUR 1\" or
        // \"JOUEUR 2\", in capitals and with the number of the side.
        LocalizationManager.Use(new LocalizationTable { languages = { "French" }, terms = { ["player"] = new() { "Joueur" } } });
        VariableSystem.TypeMode = mode;
        var fighter = Spawn(side);
        Host.Step();
        var canvas = fighter.playerProperties!.controlCanvasHealth!;
        Assert.Equal(arrow, canvas.imgArrow!.gameObject.activeSelf);
        Assert.Equal(name, canvas.txtPlayerName!.gameObject.activeSelf);
        if (text != null) Assert.Equal(text, canvas.txtPlayerName.text);
        // The player's own marker in an online match is the one special case, red and 1.2 times as
        // large; the others keep the template's colour and a scale of 1.
        bool onlinePlayer = mode == TypeMode.Multiplayer && side == TypeCharacter.Player;
        Assert.Equal(onlinePlayer ? Color.red : FighterTemplate.Load().overlay.arrowColor, canvas.imgArrow.color);
        Assert.Equal(onlinePlayer ? 1.2f : 1f, canvas.imgArrow.transform.localScale.X, 4);
    }

    [Theory]
    // health -> the overlay's number: whole, rounded, never 0 while some health is left
    [InlineData(38.33f, "38")]
    [InlineData(41.5f, "42")]
    [InlineData(100f, "100")]
    [InlineData(0.3f, "1")]
    [InlineData(0f, "0")]
    [InlineData(-2.4f, "0")]
    public void TheHealthNumberIsWhole(float health, string shown)
    {
        var fighter = Spawn(TypeCharacter.Enemy);
        Host.Step();
        var canvas = fighter.playerProperties!.controlCanvasHealth!;
        // The text is set directly, so the fighter's real health stays as it was. Plain rounding
        // would turn 0.3 into 0, which is why it shows 1, while -2.4 is held at 0.
        canvas.SetHealthText(health);
        Assert.Equal(shown, canvas.txthealth!.text);
    }

    [Theory]
    // the match camera's view half heights: closest, its usual widest, and the widest it takes to hold fighters apart
    [InlineData(7f)]
    [InlineData(11f)]
    [InlineData(CameraMovement.LookReach * 9f / 16f)]
    public void TheNameTagAndTheHealthNumberReadAtAnyZoom(float size)
    {
        VariableSystem.TypeMode = TypeMode.Multiplayer;
        var fighter = Spawn(TypeCharacter.Player_3);
        Host.Step();
        var cam = Camera.main ?? new GameObject("Main Camera").AddComponent<Camera>();
        // No step follows the change of size, so DrawnSize has to come from the camera as it is
        // when read, not from a value kept since the last frame.
        cam.orthographicSize = size;
        var canvas = fighter.playerProperties!.controlCanvasHealth!;
        // At 1280x720 letters of 12 px take a font of about 17 px (capitals are seven tenths of it).
        foreach (var text in new[] { canvas.txtPlayerName!, canvas.txthealth! })
            Assert.True(text.DrawnSize * cam.PixelsPerUnit >= 17f, $"{text.name} drawn at {text.DrawnSize * cam.PixelsPerUnit:0.0} px with the view {size} high");
        // The number stands clear of the bar's right end.
        var bar = canvas.bar!;
        // The bar's position is its centre, so half its width is added to reach the right end.
        Assert.True(canvas.txthealth!.Box.min.X >= bar.transform.position.X + bar.size.X / 2f, $"the number starts at {canvas.txthealth!.Box.min.X}, the bar ends at {bar.transform.position.X + bar.size.X / 2f}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InVideoModeOnlyTheFloatingNumbersShow(bool isVideo)
    {
        // The flag is set before the spawn so that the overlay is built under it.
        VariableSystem.IsVideo = isVideo;
        var fighter = Spawn(TypeCharacter.Player);
        RunSeconds(0.5f);
        Hold(fighter, 0f, 1f); // charging a jump
        Host.Step(10);
        // One hit brings up one floating number, recognised below by its leading minus sign.
        fighter.playerProperties!.TakeDamage(1f, false);
        Host.Step();
        var canvas = fighter.playerProperties.controlCanvasHealth!;
        Assert.True(canvas.IsBarJumpShown, "the charge is on, whatever is drawn");
        var drawn = canvas.GetComponentsInChildren<Renderer>().Where(r => r.isActiveAndEnabled).ToList();
        var numbers = drawn.OfType<OverlayText>().Where(t => t.text.StartsWith('-')).ToList();
        Assert.Single(numbers);
        // Comparing the whole list proves that no other renderer of the overlay is on; the other
        // branch only needs the usual parts to be among those drawn.
        if (isVideo) Assert.Equal(numbers.Cast<Renderer>(), drawn);
        else
        {
            Assert.Contains(canvas.bar!, drawn);
            Assert.Contains(canvas.imgBar_1!, drawn);
            Assert.Contains(canvas.imgArrow!, drawn);
        }
        // Nothing changes the stick after Hold, so the jump comes from the same charge whose bar
        // was hidden or shown.
        RunSeconds(1.6f);
        Assert.True(Hip(fighter).Y > 2f, "and the full charge still jumps");
    }

    /// <summary>
    /// EnableEffect has one form that takes a place and one that does not; the flag runs both
    /// through the same checks.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEffectStartedWhileTheMatchIsNotPlayingShowsNothing(bool atPlace)
    {
        var fighter = Spawn(TypeCharacter.Player);
        Host.Step();
        var particles = fighter.particlePlayer!;
        var ps = particles.psHealing!;
        Map.gameStatus = GameStatus.Pause;
        if (atPlace) particles.EnableEffect(ps, new Vector2(1f, 1f), null, 0.5f);
        else particles.EnableEffect(ps, 0.5f);
        Assert.False(ps.gameObject.activeSelf);
        // No step runs between this and the next call, so the effect seen afterwards comes from
        // that call and not from the refused one.
        Map.gameStatus = GameStatus.Playing;
        if (atPlace) particles.EnableEffect(ps, new Vector2(1f, 1f), null, 0.5f);
        else particles.EnableEffect(ps, 0.5f);
        Assert.True(ps.gameObject.activeSelf);
        // The effect was given 0.5 seconds, so 0.6 outlasts it.
        RunSeconds(0.6f);
        Assert.False(ps.gameObject.activeSelf);
    }

    [Fact]
    public void WithTheSoundOffAnEffectLosesItsSoundForGood()
    {
        var fighter = Spawn(TypeCharacter.Player);
        Host.Step();
        var particles = fighter.particlePlayer!;
        var ps = particles.psSlow!;
        var source = ps.gameObject.AddComponent<AudioSource>();
        // With playOnAwake off, only EnableEffect can have started the sound that is checked
        // below.
        source.playOnAwake = false;
        // At 22050 samples a second the clip lasts one second, longer than the effect, so it
        // cannot have run out before isPlaying is read.
        source.clip = AudioClip.Create("hum", new float[22050], 1, 22050);
        particles.EnableEffect(ps, 0.2f);
        Assert.True(source.isPlaying);
        // The first effect has to end before the next one is started on the same particle system.
        RunSeconds(0.3f);

        VariableSystem.Sound = false;
        particles.EnableEffect(ps, 0.2f);
        RunSeconds(0.3f);
        Assert.Null(ps.GetComponent<AudioSource>());
        // Turning the sound on again does not bring the AudioSource back, because the earlier call
        // removed the component itself; the effect still shows, in silence.
        VariableSystem.Sound = true;
        particles.EnableEffect(ps, 0.2f);
        Assert.Null(ps.GetComponent<AudioSource>());
        Assert.True(ps.gameObject.activeSelf);
    }
}
