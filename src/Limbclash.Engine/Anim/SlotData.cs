namespace Limbclash.Engine;

/// <summary>
/// A place on a bone where one attachment is drawn. Slots are drawn in the order the skeleton lists them, the first
/// at the back. <see cref="attachment"/> names what the slot shows in the setup pose when no skin fills it (empty: nothing).
/// </summary>
public sealed class SlotData
{
    public string name = "";
    public string bone = "";
    public string attachment = "";
}
