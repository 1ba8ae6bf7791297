using Limbclash.Game.Ui;
namespace Limbclash.Game.Home;

/// <summary>The lost-connection notice; it has no behaviour of its own (the screen that holds it shows and hides it).</summary>
public sealed class PanelLoseConnection : PanelBase
{
}
