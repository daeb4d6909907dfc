using Dravik.Engine.Storage;

namespace Dravik.StoreCrashChild;

/// <summary>
/// What generation g of the crash test writes: every numbered key holds g, a string that grows
/// and shrinks with g, a float, and a key that exists only in odd generations (so deletes are
/// part of the flush too). Any mix of two generations breaks one of these.
/// </summary>
public static class Generation
{
    public const string Key = "generation";

    public static void Write(IPreferenceStore store, int g, int keyCount)
    {
        for (var i = 0; i < keyCount; i++)
            store.SetInt("k" + i, g);
        store.SetString("text", Text(g));
        store.SetFloat("half", g / 2f);
        if (g % 2 == 1)
            store.SetInt("odd", g);
        else
            store.DeleteKey("odd");
        store.SetInt(Key, g);
    }

    public static string Text(int g) => new string((char)('a' + g % 26), g % 3000) + g;

    /// <summary>Null when the store holds exactly generation g (0: nothing yet), else what differs.</summary>
    public static string? Check(IPreferenceStore store, int g, int keyCount)
    {
        var expected = new HashSet<string>(StringComparer.Ordinal);
        if (g > 0)
        {
            for (var i = 0; i < keyCount; i++)
                expected.Add("k" + i);
            expected.UnionWith(["text", "half", Key]);
            if (g % 2 == 1)
                expected.Add("odd");
        }

        var keys = store.Keys.ToHashSet(StringComparer.Ordinal);
        if (!keys.SetEquals(expected))
            return $"generation {g}: keys {string.Join(",", keys.Except(expected).Take(5))} extra, {string.Join(",", expected.Except(keys).Take(5))} missing";
        if (g == 0)
            return null;
        for (var i = 0; i < keyCount; i++)
        {
            if (store.GetInt("k" + i, -1) != g)
                return $"generation {g}: k{i} = {store.GetInt("k" + i, -1)}";
        }

        if (store.GetString("text") != Text(g))
            return $"generation {g}: text differs";
        if (store.GetFloat("half") != g / 2f)
            return $"generation {g}: half = {store.GetFloat("half")}";
        if (g % 2 == 1 && store.GetInt("odd") != g)
            return $"generation {g}: odd = {store.GetInt("odd")}";
        return null;
    }
}
