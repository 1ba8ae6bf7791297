namespace Limbclash.Engine;

/// <summary>
/// A skeleton as designed, shared by every skeleton made from it: bones (parents first), slots in drawing order,
/// attachments drawn by code (sprites by name), skins (maps of slot name to attachment name) and named animations.
/// It lives in a data asset of the project's own form:
/// <c>{ "bones": [...], "slots": [...], "attachments": { "body": { sprite } }, "skins": { "red": { "slot": "body" } }, "animations": [...] }</c>.
/// </summary>
public sealed class SkeletonData : IValidatedAsset
{
    public List<BoneData> bones = new();
    public List<SlotData> slots = new();
    public Dictionary<string, Sprite> attachments = new(StringComparer.Ordinal);
    public Dictionary<string, Dictionary<string, string>> skins = new(StringComparer.Ordinal);
    public List<AnimationData> animations = new();

    Dictionary<string, AnimationData>? animationsByName;

    public int FindBoneIndex(string name)
    {
        for (int i = 0; i < bones.Count; i++) if (bones[i].name == name) return i;
        return -1;
    }

    public int FindSlotIndex(string name)
    {
        for (int i = 0; i < slots.Count; i++) if (slots[i].name == name) return i;
        return -1;
    }

    /// <summary>The animation of a name, or none.</summary>
    public AnimationData? FindAnimation(string? name)
    {
        if (name == null) return null;
        if (animationsByName == null || animationsByName.Count != animations.Count)
        {
            var index = new Dictionary<string, AnimationData>(StringComparer.Ordinal);
            foreach (var a in animations) index.TryAdd(a.name, a);
            animationsByName = index;
        }
        return animationsByName.TryGetValue(name, out var found) ? found : null;
    }

    /// <summary>The attachment of a name, or none (an empty name is none).</summary>
    public Sprite? FindAttachment(string? name)
        => !string.IsNullOrEmpty(name) && attachments.TryGetValue(name, out var sprite) ? sprite : null;

    /// <summary>Every name is unique and every reference names something the skeleton holds.</summary>
    public void Validate(string path) => Validate(path, "");

    /// <summary>
    /// The checks of <see cref="Validate(string)"/> for a skeleton held in a field of another asset: its faults name
    /// the file and the field (<paramref name="field"/>, such as "skeleton").
    /// </summary>
    public void Validate(string path, string field)
    {
        string file = Path.GetFileName(Resources.PathOf(path)) + ": " + (field.Length > 0 ? field + "." : "");
        AssetException Fault(string problem) => new(path, file + problem);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < bones.Count; i++)
        {
            var b = bones[i];
            if (string.IsNullOrWhiteSpace(b.name)) throw Fault($"bones[{i}]: the bone has no name");
            if (!seen.Add(b.name)) throw Fault($"bones[{i}]: a second bone \"{b.name}\"");
            if (b.parent.Length > 0 && (FindBoneIndex(b.parent) is var p && (p < 0 || p >= i)))
                throw Fault($"bones[{i}] \"{b.name}\": parent \"{b.parent}\" is not a bone listed before it");
        }
        seen.Clear();
        for (int i = 0; i < slots.Count; i++)
        {
            var s = slots[i];
            if (string.IsNullOrWhiteSpace(s.name)) throw Fault($"slots[{i}]: the slot has no name");
            if (!seen.Add(s.name)) throw Fault($"slots[{i}]: a second slot \"{s.name}\"");
            if (FindBoneIndex(s.bone) < 0) throw Fault($"slots[{i}] \"{s.name}\": bone \"{s.bone}\" is not a bone of the skeleton");
            if (s.attachment.Length > 0 && FindAttachment(s.attachment) == null)
                throw Fault($"slots[{i}] \"{s.name}\": attachment \"{s.attachment}\" is not among the attachments");
        }
        foreach (var (name, sprite) in attachments)
            if (sprite == null) throw Fault($"attachments[\"{name}\"]: no sprite");
        foreach (var (skin, map) in skins)
            foreach (var (slot, attachment) in map)
            {
                if (FindSlotIndex(slot) < 0) throw Fault($"skins[\"{skin}\"]: \"{slot}\" is not a slot of the skeleton");
                if (FindAttachment(attachment) == null)
                    throw Fault($"skins[\"{skin}\"][\"{slot}\"]: attachment \"{attachment}\" is not among the attachments");
            }
        seen.Clear();
        for (int i = 0; i < animations.Count; i++)
        {
            var a = animations[i];
            string where = $"animations[{i}] \"{a.name}\"";
            if (string.IsNullOrWhiteSpace(a.name)) throw Fault($"animations[{i}]: the animation has no name");
            if (!seen.Add(a.name)) throw Fault($"{where}: a second animation of that name");
            if (!(a.duration >= 0f) || float.IsInfinity(a.duration)) throw Fault($"{where}: duration {a.duration} is not a length of time");
            for (int t = 0; t < a.timelines.Count; t++)
            {
                var line = a.timelines[t];
                if (FindBoneIndex(line.bone) < 0) throw Fault($"{where}.timelines[{t}]: bone \"{line.bone}\" is not a bone of the skeleton");
                if (line.curve == null || line.curve.length == 0) throw Fault($"{where}.timelines[{t}]: the timeline has no keys");
                if (line.curve[line.curve.length - 1].time > a.duration)
                    throw Fault($"{where}.timelines[{t}]: a key at {line.curve[line.curve.length - 1].time} s lies past the duration {a.duration} s");
            }
            for (int e = 0; e < a.events.Count; e++)
            {
                var ev = a.events[e];
                if (!(ev.time >= 0f) || ev.time > a.duration) throw Fault($"{where}.events[{e}] \"{ev.name}\": time {ev.time} lies outside 0 to {a.duration} s");
                if (e > 0 && ev.time < a.events[e - 1].time) throw Fault($"{where}.events[{e}] \"{ev.name}\": events are listed in time order");
            }
        }
    }
}
