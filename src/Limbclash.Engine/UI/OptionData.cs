namespace Limbclash.Engine;

/// <summary>One entry of a <see cref="Dropdown"/>.</summary>
[Serializable]
public sealed class OptionData
{
    public string text = "";

    public OptionData() { }
    public OptionData(string text) => this.text = text;
}
