using System.Text;

namespace Limbclash.Game.Tests;

/// <summary>
/// Seeded bad replies for the services' fuzz tests: random bytes, good replies mutated, cut short, padded past
/// the caps, with values of the wrong type, nested deep, or good as they are. How many a run serves is
/// <see cref="Count"/>: a short run by default, LIMBCLASH_FUZZ_REPLIES for a long one by hand.
/// </summary>
public sealed class ReplyFuzzer(int seed)
{
    readonly Random random = new(seed);

    /// <summary>Replies per run: LIMBCLASH_FUZZ_REPLIES when set, else <paramref name="short"/>.</summary>
    public static int Count(int @short)
        => int.TryParse(Environment.GetEnvironmentVariable("LIMBCLASH_FUZZ_REPLIES"), out int n) && n > 0 ? n : @short;

    public int Next(int max) => random.Next(max);

    /// <summary>A reply body made from a good one: the kind is chosen at random.</summary>
    public byte[] Body(string good, Func<string> huge)
    {
        switch (random.Next(9))
        {
            case 0: return RandomBytes(random.Next(0, 600));
            case 1: return Encoding.UTF8.GetBytes(Mutate(good, 1 + random.Next(6)));
            case 2: return Encoding.UTF8.GetBytes(good[..random.Next(good.Length + 1)]);
            case 3: return random.Next(20) == 0 ? Encoding.UTF8.GetBytes(huge()) : Encoding.UTF8.GetBytes(Mutate(good, 30));
            case 4: return Encoding.UTF8.GetBytes(WrongTypes(good));
            case 5: return Encoding.UTF8.GetBytes(Deep(random.Next(5, 200)));
            case 6: return [];
            default: return Encoding.UTF8.GetBytes(good);
        }
    }

    /// <summary>The status a reply goes with: mostly 200.</summary>
    public int Status() => random.Next(10) switch { 0 => 500, 1 => 404, _ => 200 };

    byte[] RandomBytes(int n)
    {
        var b = new byte[n];
        random.NextBytes(b);
        return b;
    }

    const string Alphabet = "{}[]\":,<>/&;!?= \\u0000abcXYZ0123456789-.eE\n\t\u202e\U0001F600";

    string Mutate(string text, int edits)
    {
        var sb = new StringBuilder(text);
        for (int i = 0; i < edits && sb.Length > 0; i++)
        {
            int at = random.Next(sb.Length);
            switch (random.Next(3))
            {
                case 0: sb.Remove(at, 1); break;
                case 1: sb.Insert(at, Alphabet[random.Next(Alphabet.Length)]); break;
                default: sb[at] = Alphabet[random.Next(Alphabet.Length)]; break;
            }
        }
        return sb.ToString();
    }

    static readonly string[] Values = ["1", "-7", "1e308", "true", "null", "[]", "{}", "[1,[2,[3]]]", "{\"a\":{\"b\":1}}", "\"\"", "\"\\u0007\"", "99999999999999999999"];

    /// <summary>Every JSON string value (roughly: each "..." after a colon) replaced, at random, by a value of another type.</summary>
    string WrongTypes(string good)
    {
        var sb = new StringBuilder();
        int i = 0;
        while (i < good.Length)
        {
            if (good[i] == ':' && i + 1 < good.Length && good[i + 1] == '"' && random.Next(2) == 0)
            {
                int end = good.IndexOf('"', i + 2);
                if (end < 0) break;
                sb.Append(':').Append(Values[random.Next(Values.Length)]);
                i = end + 1;
                continue;
            }
            sb.Append(good[i++]);
        }
        return sb.ToString();
    }

    string Deep(int depth)
    {
        var sb = new StringBuilder("{\"datas\":");
        for (int i = 0; i < depth; i++) sb.Append(random.Next(2) == 0 ? "[" : "{\"a\":");
        return sb.ToString();
    }
}
