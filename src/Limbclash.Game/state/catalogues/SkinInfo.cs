using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game.State;

/// <summary>One skin: a fighter's look, with its own fighter template and one picture per body part.</summary>
public sealed class SkinInfo
{
    /// <summary>The picture in the skin shop, also the player's avatar.</summary>
    public required Sprite sprSkin;
    /// <summary>The skin; its member name is its key in the save.</summary>
    public required SkinName skinName;
    /// <summary>The row's position.</summary>
    public required int idSkin;
    /// <summary>The name of the fighter template made for this skin.</summary>
    public required string objPlayer;
    /// <summary>One picture per body part, index = TypeBody value - 1.</summary>
    public required Sprite[] bodyPart;
    /// <summary>The coin price.</summary>
    public required int price;
    /// <summary>The state before the player ever changed it.</summary>
    public required ItemState skinState;
    /// <summary>The head's scale in the skin panel.</summary>
    public required float scale;
    public required float scaleInButton;
    /// <summary>An extra decoration; none for most skins.</summary>
    public Sprite? bodyExtra;
    public Vector2 bodyExtraRectPos;
    public required TypeSkin typeSkin;
}
