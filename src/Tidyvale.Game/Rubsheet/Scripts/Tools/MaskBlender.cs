using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace RubsheetAsset.Tools;

/// <summary>
/// Blends a rectangle of brush values into a rectangle of mask bytes, by saturating add (scratching away) or
/// saturating subtract (bringing back), and returns how much the mask's measured sum moved. Texels whose
/// coverage byte is 0 change like the others but are left out of the returned sum.
/// </summary>
public static class MaskBlender
{
    /// <param name="mask">Starts at the rectangle's first texel; rows are <paramref name="maskStride"/> apart.</param>
    /// <param name="brush">Starts at the brush value for that texel; rows are <paramref name="brushStride"/> apart.</param>
    /// <param name="coverage">Laid out as the mask (0xFF measured, 0 left out); empty when all are measured.</param>
    public static long BlendRect(Span<byte> mask, int maskStride, ReadOnlySpan<byte> brush, int brushStride,
        ReadOnlySpan<byte> coverage, int width, int height, bool subtract)
    {
        if (width <= 0 || height <= 0) return 0;
        if (mask.Length < (long)(height - 1) * maskStride + width || brush.Length < (long)(height - 1) * brushStride + width
            || (!coverage.IsEmpty && coverage.Length < (long)(height - 1) * maskStride + width))
            throw new ArgumentException("The rectangle does not fit its rows");
        ref var m = ref MemoryMarshal.GetReference(mask);
        ref var b = ref MemoryMarshal.GetReference(brush);
        ref var c = ref MemoryMarshal.GetReference(coverage);
        var counted = !coverage.IsEmpty;
        var wide = Vector512<ulong>.Zero;
        var narrow = Vector256<ulong>.Zero;
        var scalar = 0L;
        for (var row = 0; row < height; row++)
        {
            ref var mr = ref Unsafe.Add(ref m, row * maskStride);
            ref var br = ref Unsafe.Add(ref b, row * brushStride);
            ref var cr = ref counted ? ref Unsafe.Add(ref c, row * maskStride) : ref mr;
            nuint i = 0;
            var n = (nuint)width;
            if (Vector512.IsHardwareAccelerated)
                for (; i + 64 <= n; i += 64) wide += Step512(ref mr, ref br, ref cr, i, counted, subtract);
            if (Vector256.IsHardwareAccelerated)
                for (; i + 32 <= n; i += 32) narrow += Step256(ref mr, ref br, ref cr, i, counted, subtract);
            for (; i < n; i++)
            {
                var old = Unsafe.Add(ref mr, i);
                var brushed = Unsafe.Add(ref br, i);
                var changed = subtract ? Math.Max(old - brushed, 0) : Math.Min(old + brushed, 255);
                Unsafe.Add(ref mr, i) = (byte)changed;
                if (!counted || Unsafe.Add(ref cr, i) != 0) scalar += Math.Abs(changed - old);
            }
        }
        var total = (long)(Vector512.Sum(wide) + Vector256.Sum(narrow)) + scalar;
        return subtract ? -total : total;
    }

    /// <summary>Blends 64 texels and returns the sizes of their changes, summed in groups of eight.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector512<ulong> Step512(ref byte m, ref byte b, ref byte c, nuint i, bool counted, bool subtract)
    {
        var old = Vector512.LoadUnsafe(ref m, i);
        var brushed = Vector512.LoadUnsafe(ref b, i);
        var changed = subtract ? Vector512.SubtractSaturate(old, brushed) : Vector512.AddSaturate(old, brushed);
        changed.StoreUnsafe(ref m, i);
        var moved = subtract ? old - changed : changed - old;
        if (counted) moved &= Vector512.LoadUnsafe(ref c, i);
        if (Avx512BW.IsSupported) return Avx512BW.SumAbsoluteDifferences(moved, Vector512<byte>.Zero).AsUInt64();
        var (lo, hi) = Vector512.Widen(moved);
        var (a, d) = Vector512.Widen(lo + hi);
        var (x, y) = Vector512.Widen(a + d);
        return x + y;
    }

    /// <summary>Blends 32 texels and returns the sizes of their changes, summed in groups of eight.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ulong> Step256(ref byte m, ref byte b, ref byte c, nuint i, bool counted, bool subtract)
    {
        var old = Vector256.LoadUnsafe(ref m, i);
        var brushed = Vector256.LoadUnsafe(ref b, i);
        var changed = subtract ? Vector256.SubtractSaturate(old, brushed) : Vector256.AddSaturate(old, brushed);
        changed.StoreUnsafe(ref m, i);
        var moved = subtract ? old - changed : changed - old;
        if (counted) moved &= Vector256.LoadUnsafe(ref c, i);
        if (Avx2.IsSupported) return Avx2.SumAbsoluteDifferences(moved, Vector256<byte>.Zero).AsUInt64();
        var (lo, hi) = Vector256.Widen(moved);
        var (a, d) = Vector256.Widen(lo + hi);
        var (x, y) = Vector256.Widen(a + d);
        return x + y;
    }
}
