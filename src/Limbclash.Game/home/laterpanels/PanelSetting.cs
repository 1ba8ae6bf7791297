using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>Stands in for the match rules of the character screen (gravity, instant knock-out, bullet collision, damage scale) until they are built.</summary>
public sealed class PanelSetting : LaterPanel
{
    public static PanelSetting? instance;

    protected override string TitleTerm => "Settings";
    protected override bool OpensAsPopup => true;

    protected override void Awake() => FirstInstance.Take(ref instance, this);

    protected override void OnDestroy() => FirstInstance.Release(ref instance, this);
}
