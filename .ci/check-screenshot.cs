/*
 * Walks the PNG's chunks to gather the header fields and the joined IDAT data, inflates that data,
 * undoes each row's filter and counts the pixels of each colour. Checks run in order, and the
 * first to fail ends the program through Fail, which returns exit code 1; a pass prints the
 * figures and returns 0.
 */
#:property RestorePackagesWithLockFile=false
// Fails unless a PNG shows a picture: decodable, and more than a handful of colours, none covering
// nearly all of it. A blank or single-colour window means the game did not draw.
// Usage: dotnet run .ci/check-screenshot.cs -- PATH
using System.Buffers.Binary;
using System.IO.Compression;

if (args.Length != 1) return Fail("usage: check-screenshot PATH");
byte[] file;
try { file = File.ReadAllBytes(args[0]); }
catch (IOException e) { return Fail($"cannot read {args[0]}: {e.Message}"); }

ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(signature)) return Fail("not a PNG");

int width = 0, height = 0, bitDepth = 0, colorType = 0, interlace = 0;
using var idat = new MemoryStream();
// The bound guarantees that a chunk's length and type, 4 bytes each, can be read.
for (var at = 8; at + 8 <= file.Length;)
{
    var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
    var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
    var data = file.AsSpan(at + 8, length);
    if (type == "IHDR")
    {
        width = BinaryPrimitives.ReadInt32BigEndian(data);
        height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
        (bitDepth, colorType, interlace) = (data[8], data[9], data[12]);
    }
    else if (type == "IDAT") idat.Write(data);
    else if (type == "IEND") break;
    // The 12 covers the length, the type and the trailing CRC, which is stepped over unread:
    // IHDR's 13 data bytes move the position from 8 to 33.
    at += 12 + length;
}
// Palette images (type 3) map to 0 and are refused below, as is a file without an IHDR, whose bit
// depth stays 0.
var channels = colorType switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
if (bitDepth != 8 || channels == 0 || interlace != 0) return Fail($"unsupported PNG layout (depth {bitDepth}, colour type {colorType}, interlace {interlace})");
if (width <= 0 || height <= 0) return Fail("the PNG has no pixels");

idat.Position = 0;
using var inflated = new MemoryStream();
using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
var raw = inflated.ToArray();
var stride = width * channels;
// Each row is preceded by one filter byte, so a 2x2 RGB image needs 2 * (6 + 1) = 14 bytes.
if (raw.Length < height * (stride + 1)) return Fail("the PNG's image data is truncated");

var previous = new byte[stride];
var row = new byte[stride];
var counts = new Dictionary<int, int>();
for (var y = 0; y < height; y++)
{
    var filter = raw[y * (stride + 1)];
    raw.AsSpan(y * (stride + 1) + 1, stride).CopyTo(row);
    for (var i = 0; i < stride; i++)
    {
        // Left, above and above-left bytes, one whole pixel apart. The row is decoded in place, so
        // the left byte is already final; the first row sees zeros above it.
        int a = i >= channels ? row[i - channels] : 0, b = previous[i], c = i >= channels ? previous[i - channels] : 0;
        row[i] = (byte)(row[i] + filter switch
        {
            0 => 0,
            1 => a,
            2 => b,
            3 => (a + b) / 2,
            4 => Paeth(a, b, c),
            _ => throw new InvalidDataException($"bad filter {filter}"),
        });
    }
    for (var x = 0; x < width; x++)
    {
        var p = x * channels;
        // Alpha is left out, so pixels that differ only in transparency count as one colour.
        var key = channels >= 3 ? (row[p] << 16) | (row[p + 1] << 8) | row[p + 2] : row[p];
        counts[key] = counts.GetValueOrDefault(key) + 1;
    }
    (previous, row) = (row, previous);
}

var total = (double)width * height;
var dominant = counts.Values.Max() / total;
Console.WriteLine($"{args[0]}: {width}x{height}, {counts.Count} colours, the commonest covers {dominant:P1}");
if (counts.Count < 16) return Fail("the picture has almost no colours: the game drew nothing");
if (dominant > 0.97) return Fail("one colour covers nearly all of the picture: the game drew almost nothing");
return 0;

static int Paeth(int a, int b, int c)
{
    // Picks the neighbour closest to a + b - c, ties going to a, then b. With 10, 20 and 12 the
    // estimate is 18, the distances are 8, 2 and 6, and b wins.
    var p = a + b - c;
    int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
    return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
}

static int Fail(string message)
{
    Console.Error.WriteLine($"screenshot check failed: {message}");
    return 1;
}
