namespace Limbclash.Engine;

/// <summary>
/// Settings for a whole branch of a canvas tree: its alpha multiplies the colours of every graphic below,
/// <see cref="interactable"/> false makes every control below inert, and <see cref="blocksRaycasts"/> false lets the
/// pointer pass through the branch to what lies behind. Groups nest (alphas multiply) unless
/// <see cref="ignoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alphaValue = 1f;

    public float alpha { get => alphaValue; set => alphaValue = Mathf.Clamp01(value); }
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;
}
