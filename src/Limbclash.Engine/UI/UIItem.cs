namespace Limbclash.Engine;

/// <summary>One graphic of a canvas tree as drawn: the alpha and ray blocking of its groups, and its mask's screen box.</summary>
internal readonly record struct UIItem(Graphic graphic, float alpha, bool blocksRaycasts, Rect? clip);
