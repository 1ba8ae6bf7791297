using System.Numerics;

namespace Limbclash.Engine;

/// <summary>
/// A live skeleton made from its <see cref="SkeletonData"/>: bones posed by animations, slots showing attachments,
/// a skin and the two flips (a flip mirrors the whole skeleton about its origin). Positions are read after
/// <see cref="UpdateWorldTransform"/>. Unknown names change nothing and answer false.
/// </summary>
public sealed class Skeleton
{
    public readonly SkeletonData data;
    public readonly Bone[] bones;
    /// <summary>The slots in drawing order, the first at the back.</summary>
    public readonly Slot[] slots;
    public bool flipX, flipY;

    public Skeleton(SkeletonData data)
    {
        this.data = data;
        bones = new Bone[data.bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            var bd = data.bones[i];
            int p = bd.parent.Length > 0 ? data.FindBoneIndex(bd.parent) : -1;
            bones[i] = new Bone(bd, p >= 0 && p < i ? bones[p] : null);
        }
        slots = new Slot[data.slots.Count];
        for (int i = 0; i < slots.Length; i++)
        {
            var sd = data.slots[i];
            int b = data.FindBoneIndex(sd.bone);
            if (b < 0) throw new ArgumentException($"slot \"{sd.name}\": no bone \"{sd.bone}\"");
            slots[i] = new Slot(sd, bones[b], this);
        }
        UpdateWorldTransform();
    }

    /// <summary>The skin's map of slot name to attachment name, or none.</summary>
    public IReadOnlyDictionary<string, string>? skin { get; private set; }
    public string? skinName { get; private set; }

    /// <summary>Puts on the skin of a name (null: no skin). An unknown name changes nothing and answers false.</summary>
    public bool SetSkin(string? name)
    {
        if (name == null)
        {
            skin = null;
            skinName = null;
            return true;
        }
        if (!data.skins.TryGetValue(name, out var map)) return false;
        skin = map;
        skinName = name;
        return true;
    }

    public Bone? FindBone(string name)
    {
        foreach (var b in bones) if (b.data.name == name) return b;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var s in slots) if (s.data.name == name) return s;
        return null;
    }

    /// <summary>
    /// Shows an attachment of the skeleton in a slot until the next reset of the slots (null or empty: nothing).
    /// False, and nothing changes, when the slot or the attachment is unknown.
    /// </summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot == null) return false;
        if (!string.IsNullOrEmpty(attachmentName) && data.FindAttachment(attachmentName) == null) return false;
        slot.SetAttachment(attachmentName);
        return true;
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in bones) b.SetToSetupPose();
    }

    /// <summary>Every slot shows its skin's or setup attachment again and loses its tint.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var s in slots) s.SetToSetupPose();
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    /// <summary>Places every bone in the skeleton's frame from the local poses (parents first).</summary>
    public void UpdateWorldTransform()
    {
        foreach (var b in bones) b.UpdateWorld(flipX, flipY);
    }

    /// <summary>
    /// Draws the slots' attachments in order, the skeleton's frame placed at <paramref name="origin"/>, turned by
    /// <paramref name="rotation"/> degrees and scaled by <paramref name="scale"/>, through the world calls of <see cref="Graphics"/>.
    /// </summary>
    public void Draw(Vector2 origin, float rotation, Vector2 scale, Color tint)
    {
        if (!Graphics.IsDrawing) return;
        float r = rotation * Mathf.Deg2Rad, cos = MathF.Cos(r), sin = MathF.Sin(r);
        // The frame's matrix: the rotation times the scale.
        float oa = cos * scale.X, ob = -sin * scale.Y, oc = sin * scale.X, od = cos * scale.Y;
        foreach (var slot in slots)
        {
            if (slot.attachment is not { } sprite) continue;
            var bone = slot.bone;
            float ta = oa * bone.a + ob * bone.c, tb = oa * bone.b + ob * bone.d;
            float tc = oc * bone.a + od * bone.c, td = oc * bone.b + od * bone.d;
            var pos = origin + new Vector2(oa * bone.worldX + ob * bone.worldY, oc * bone.worldX + od * bone.worldY);
            float sx = MathF.Sqrt(ta * ta + tc * tc);
            if (sx <= 1e-6f) continue;
            float sy = (ta * td - tb * tc) / sx;
            SpriteRenderer.DrawSprite(sprite, slot.color * tint, pos, MathF.Atan2(tc, ta) * Mathf.Rad2Deg, new Vector2(sx, sy));
        }
    }
}
