using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Limbclash.Engine;

/// <summary>
/// Copies an object tree. Components are copied field by field; references to objects and components
/// inside the copied tree are pointed at their copies, and so are delegates bound to a method of one of them
/// (a button of a template that calls its own panel calls the copy's panel); lists, arrays and [Serializable]
/// records are copied too (so each copy has its own), while anything else (catalogues, curves, lambdas) is shared.
/// </summary>
internal static class Cloner
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static GameObject Instantiate(GameObject original, Vector2? position, float? rotation, Transform? parent)
    {
        if (original.IsDestroyed) throw new ArgumentException($"cannot copy destroyed object \"{original.name}\"");
        // The copy's map and list of pairs are kept for the next copy (a copy made during this one makes its own).
        var map = spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = sparePairs ?? new List<KeyValuePair<object, object>>();
        spareMap = null;
        sparePairs = null;
        try { return Copy(original, position, rotation, parent, map, pairs); }
        finally
        {
            map.Clear();
            pairs.Clear();
            spareMap = map;
            sparePairs = pairs;
        }
    }

    [ThreadStatic] static Dictionary<object, object>? spareMap;
    [ThreadStatic] static List<KeyValuePair<object, object>>? sparePairs;

    static GameObject Copy(GameObject original, Vector2? position, float? rotation, Transform? parent,
        Dictionary<object, object> map, List<KeyValuePair<object, object>> pairs)
    {
        var copy = CopyTree(original, map, null);
        // Place before any life-cycle call, so Awake sees the final placement.
        if (parent != null) copy.transform.SetParentRaw(parent);
        if (position.HasValue) copy.transform.position = position.Value;
        else if (parent != null) copy.transform.localPosition = original.transform.localPosition;
        if (rotation.HasValue) copy.transform.rotation = rotation.Value;
        pairs.AddRange(map); // remapping adds copied lists and records to the map
        foreach (var (_, to) in pairs)
            if (to is Component c) RemapFields(c, map);
        foreach (var (from, to) in pairs)
            if (to is Component c) c.RunOnCloned((Component)from);
        copy.MakeLive();
        return copy;
    }

    public static Component InstantiateComponent(Component original, Vector2? position, float? rotation, Transform? parent)
    {
        var root = original.gameObject;
        var copy = Instantiate(root, position, rotation, parent);
        int index = root.components.IndexOf(original);
        return copy.components[index];
    }

    static GameObject CopyTree(GameObject src, Dictionary<object, object> map, Transform? parent)
    {
        var dst = GameObject.CreateTemplate(src.name); // built outside the scene, activated at the end
        dst.tag = src.tag;
        dst.layer = src.layer;
        if (!src.activeSelf) dst.SetActiveRaw(false);
        map[src] = dst;
        map[src.transform] = dst.transform;
        dst.transform.CopyPlacement(src.transform);
        if (parent != null) dst.transform.SetParentRaw(parent);
        foreach (var c in src.components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var cc = (Component)ShallowCopy(c);
            cc.IsDestroyed = false;
            if (cc is Behaviour b) b.ResetLifeCycle();
            cc.Attach(dst);
            dst.components.Add(cc);
            map[c] = cc;
        }
        foreach (var child in src.transform.children)
            CopyTree(child.gameObject, map, dst.transform);
        return dst;
    }

    static readonly Func<object, object> memberwiseClone = CreateCloner();

    static Func<object, object> CreateCloner()
    {
        var m = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
        return o => m.Invoke(o, null)!;
    }

    static object ShallowCopy(object o) => memberwiseClone(o);

    static FieldInfo[] Fields(Type t)
    {
        if (fieldCache.TryGetValue(t, out var f)) return f;
        var list = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component) && k != typeof(object); k = k.BaseType)
            foreach (var fi in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!fi.FieldType.IsValueType) list.Add(fi);
        return fieldCache[t] = list.ToArray();
    }


    static void RemapFields(object target, Dictionary<object, object> map)
    {
        foreach (var fi in Fields(target.GetType()))
        {
            if (fi.IsInitOnly && fi.FieldType.IsValueType) continue;
            var v = fi.GetValue(target);
            if (v == null) continue;
            var nv = Remap(v, map, 0);
            if (!ReferenceEquals(nv, v)) fi.SetValue(target, nv);
        }
    }

    /// <summary>A delegate whose target lies in the copied tree, bound to the same method of the target's copy.</summary>
    static Delegate Rebind(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        if (parts.Length > 1) return Delegate.Combine(parts.Select(p => Rebind(p, map)).ToArray())!;
        if (d.Target == null || !map.TryGetValue(d.Target, out var copy)) return d;
        return Delegate.CreateDelegate(d.GetType(), copy, d.Method);
    }

    static object? Remap(object v, Dictionary<object, object> map, int depth)
    {
        if (map.TryGetValue(v, out var mapped)) return mapped;
        if (depth > 16) return v;
        var t = v.GetType();
        if (v is Delegate d) return Rebind(d, map);
        if (t.IsValueType || v is string || v is Type) return v;
        if (v is GameObject || v is Component) return v; // outside the tree: keep
        if (v is Array arr)
        {
            var et = t.GetElementType()!;
            if (et.IsValueType && !et.IsGenericType) { var ca = (Array)arr.Clone(); map[v] = ca; return ca; }
            var na = Array.CreateInstance(et, arr.Length);
            map[v] = na;
            for (int i = 0; i < arr.Length; i++)
            {
                var e = arr.GetValue(i);
                na.SetValue(e == null ? null : Remap(e, map, depth + 1), i);
            }
            return na;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)v;
            // The list's own empty constructor: a constructor with arguments is looked up anew on every copy.
            var nl = (IList)Activator.CreateInstance(t)!;
            map[v] = nl;
            foreach (var e in src) nl.Add(e == null ? null : Remap(e, map, depth + 1));
            return nl;
        }
        if (t.IsDefined(typeof(SerializableAttribute), false) && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
        {
            var copy = ShallowCopy(v);
            map[v] = copy;
            RemapFields(copy, map);
            return copy;
        }
        return v;
    }
}
