using System.Text;

namespace Dustmere.Game.Tests.Fuzzing;

/// <summary>Damages good texts and bytes the ways broken and hostile files differ from good ones: pieces of JSON and
/// of the translation formats put in, spans cut out or doubled, control characters, lone surrogates, flipped bits,
/// cut-off ends. The same seed gives the same damage.</summary>
internal sealed class Mutator(int seed)
{
    private static readonly string[] pieces =
    [
        "null", "NaN", "-Infinity", "1e39", "-3", "99999999999999999999", "[]", "{}", "\"\"", "[null]", "[[[[[[[[", "\"\\u0000\"",
        "\"\\uD800\"", ",", ":", "\"", "{", "}", "[", "]", "\\", "\0", "\r", "\n", "\t", "|", "||", "+", "++", "\\n", "$Player",
        "Key: ", "\tOriginal: ", "\tTranslated: ", "# DUSTMERE TRANSLATION FILE\n", "../", "/etc/passwd", "You\\n{0}", "\uD800", "\uDFFF",
    ];

    private readonly Random random = new(seed);

    /// <summary>The text with one to four kinds of damage done to it.</summary>
    public string Text(string good)
    {
        var text = new StringBuilder(good);
        for (var count = random.Next(1, 5); count > 0; count--)
        {
            var at = random.Next(text.Length + 1);
            var length = Math.Min(random.Next(1, 12), text.Length - at);
            switch (random.Next(6))
            {
                case 0:
                    text.Insert(at, pieces[random.Next(pieces.Length)]);
                    break;
                case 1 when length > 0:
                    text.Remove(at, length);
                    text.Insert(at, pieces[random.Next(pieces.Length)]);
                    break;
                case 2 when length > 0:
                    text.Remove(at, length);
                    break;
                case 3 when length > 0:
                    text.Insert(at, text.ToString(at, length));
                    break;
                case 4:
                    text.Insert(at, (char)random.Next(0x10000));
                    break;
                default:
                    text.Length = at;
                    break;
            }
        }
        return text.ToString();
    }

    /// <summary>The bytes with bits flipped, bytes put in or cut out, or the end cut off.</summary>
    public byte[] Bytes(byte[] good)
    {
        var bytes = new List<byte>(good);
        for (var count = random.Next(1, 5); count > 0; count--)
        {
            var at = random.Next(bytes.Count + 1);
            switch (random.Next(4))
            {
                case 0 when at < bytes.Count:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                case 2 when at < bytes.Count:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 6), bytes.Count - at));
                    break;
                default:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }
        return bytes.ToArray();
    }
}
