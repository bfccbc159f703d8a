namespace Tidyvale.Testing;

/// <summary>
/// Malformed copies of a well-formed input, repeatable from a seed: bytes flipped, dropped, doubled or
/// replaced by structural characters, the tail cut, a stretch repeated. Fuzz tests feed them to a reader.
/// </summary>
public sealed class SeededMutator(int seed)
{
    private static readonly byte[] Structural = "{}[]\":,0-9enul \\"u8.ToArray();
    private readonly Random _random = new(seed);

    public byte[] Mutate(byte[] input)
    {
        var bytes = new List<byte>(input);
        var edits = 1 + _random.Next(4);
        for (var i = 0; i < edits && bytes.Count > 0; i++)
        {
            var at = _random.Next(bytes.Count);
            switch (_random.Next(6))
            {
                case 0: bytes[at] ^= (byte)(1 << _random.Next(8)); break;
                case 1: bytes.RemoveAt(at); break;
                case 2: bytes.Insert(at, bytes[at]); break;
                case 3: bytes[at] = Structural[_random.Next(Structural.Length)]; break;
                case 4: bytes.RemoveRange(at, bytes.Count - at); break;
                default:
                    var length = Math.Min(1 + _random.Next(16), bytes.Count - at);
                    bytes.InsertRange(at, bytes.GetRange(at, length));
                    break;
            }
        }
        return bytes.ToArray();
    }
}
