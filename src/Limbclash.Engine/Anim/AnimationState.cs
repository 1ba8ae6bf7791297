namespace Limbclash.Engine;

/// <summary>Told of a user event of the animation playing on a track.</summary>
public delegate void AnimationEventHandler(TrackEntry entry, SkeletonEvent e);

/// <summary>
/// Which animations play on a skeleton, on numbered tracks applied in order (a later track wins on the bones it
/// keys). <see cref="Update"/> moves the tracks on and tells the <see cref="Event"/> listeners of every user event
/// passed: once per pass of a looping animation, once in all for a one-shot one. A listener that is a method of a
/// component is dropped, untold, once that component or its object is destroyed.
/// </summary>
public sealed class AnimationState
{
    public readonly SkeletonData data;
    readonly List<TrackEntry?> tracks = new();
    readonly List<AnimationEventHandler> listeners = new();

    public AnimationState(SkeletonData data) => this.data = data;

    public event AnimationEventHandler Event
    {
        add => listeners.Add(value);
        remove => listeners.Remove(value);
    }

    public int listenerCount => listeners.Count;

    public void ClearListeners() => listeners.Clear();

    /// <summary>
    /// Starts an animation of the skeleton from its beginning on a track. Unknown names (and null) change nothing
    /// and answer null.
    /// </summary>
    public TrackEntry? SetAnimation(int trackIndex, string? animationName, bool loop)
    {
        var animation = data.FindAnimation(animationName);
        if (animation == null || trackIndex < 0) return null;
        while (tracks.Count <= trackIndex) tracks.Add(null);
        var entry = new TrackEntry(trackIndex, animation, loop);
        tracks[trackIndex] = entry;
        return entry;
    }

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Moves every track on by <paramref name="delta"/> seconds and tells the user events passed.</summary>
    public void Update(float delta)
    {
        if (!(delta >= 0f)) delta = 0f;
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry == null) continue;
            entry.trackTime += delta;
            TellEvents(entry);
        }
    }

    /// <summary>Poses the skeleton: bones to the setup pose, then each track's keyed properties at its time.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        for (int i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is not { } entry) continue;
            float t = entry.animationTime;
            var lines = entry.animation.timelines;
            for (int k = 0; k < lines.Count; k++)
            {
                var line = lines[k];
                int b = data.FindBoneIndex(line.bone);
                if (b < 0 || b >= skeleton.bones.Length) continue;
                var bone = skeleton.bones[b];
                float v = line.curve.Evaluate(t);
                switch (line.property)
                {
                    case BoneProperty.Rotate: bone.rotation = bone.data.rotation + v; break;
                    case BoneProperty.X: bone.x = bone.data.x + v; break;
                    case BoneProperty.Y: bone.y = bone.data.y + v; break;
                    case BoneProperty.ScaleX: bone.scaleX = bone.data.scaleX * v; break;
                    case BoneProperty.ScaleY: bone.scaleY = bone.data.scaleY * v; break;
                }
            }
        }
    }

    /// <summary>The events whose moment lies after where the track was told up to and at or before where it is now.</summary>
    void TellEvents(TrackEntry entry)
    {
        var events = entry.animation.events;
        float from = entry.eventsUpTo, to = entry.trackTime, duration = entry.animation.duration;
        entry.eventsUpTo = to;
        if (events.Count == 0) return;
        if (!entry.loop || duration <= 0f)
        {
            // A one-shot animation holds at its end: its events are told once.
            float end = MathF.Max(duration, 0f);
            float a = MathF.Min(from, end), b = MathF.Min(to, end);
            if (b <= a) return;
            for (int e = 0; e < events.Count; e++)
                if (events[e].time > a && events[e].time <= b && !Tell(entry, events[e])) return;
            return;
        }
        int firstPass = (int)MathF.Floor(MathF.Max(from, 0f) / duration), lastPass = (int)MathF.Floor(to / duration);
        for (int pass = firstPass; pass <= lastPass; pass++)
            for (int e = 0; e < events.Count; e++)
            {
                float at = pass * duration + events[e].time;
                if (at > from && at <= to && !Tell(entry, events[e])) return;
            }
    }

    /// <summary>Tells the listeners of one event; false when a listener replaced or cleared this track meanwhile.</summary>
    bool Tell(TrackEntry entry, SkeletonEvent e)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            if (listener.Target is Component { IsAlive: false })
            {
                listeners.RemoveAt(i--);
                continue;
            }
            listener(entry, e);
        }
        return GetCurrent(entry.trackIndex) == entry;
    }
}
