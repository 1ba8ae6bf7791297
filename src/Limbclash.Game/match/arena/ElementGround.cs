using Limbclash.Engine;

namespace Limbclash.Game.Match;

/// <summary>
/// Base of the arena's elements (moving platforms, crushers, wooden boxes). Its one overridable step is the
/// contact handler, called when another body starts touching the element; the base does nothing there.
/// </summary>
public abstract class ElementGround : Behaviour
{
    protected override void OnCollisionEnter2D(Collision2D collision) { }
}
