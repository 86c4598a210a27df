using System.Numerics;
using System.Runtime.CompilerServices;

namespace Lumadrift.Gif.Colour;

/// <summary>
/// Counts the distinct colours of one frame region and gives each a dense id (0, 1, 2, ... in order of
/// first appearance). The ids let the pixel-to-palette mapping run once per distinct colour instead of once
/// per pixel. Open addressing with linear probing; the table grows with the colours and is reused from
/// frame to frame, so a few thousand colours cost a few hundred kilobytes whatever the frame size.
/// </summary>
internal sealed class ColourHistogram
{
    private const uint Occupied = 0x01000000;
    private const int InitialSlots = 1 << 12;

    private uint[] slotKeys = new uint[InitialSlots];
    private int[] slotIds = new int[InitialSlots];
    private uint[] colours = new uint[InitialSlots / 2];
    private int[] counts = new int[InitialSlots / 2];
    private int mask = InitialSlots - 1;
    private int shift = 32 - BitOperations.Log2(InitialSlots);

    public int Count { get; private set; }

    public ReadOnlySpan<uint> Colours => colours.AsSpan(0, Count);

    public ReadOnlySpan<int> Counts => counts.AsSpan(0, Count);

    public void Clear()
    {
        Array.Clear(slotKeys);
        Count = 0;
    }

    /// <summary>Counts one pixel of <paramref name="colour"/> (24-bit packed) and returns the colour's id.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Add(uint colour)
    {
        var key = colour | Occupied;
        var slot = Slot(colour);
        while (true)
        {
            var found = slotKeys[slot];
            if (found == key)
            {
                var id = slotIds[slot];
                counts[id]++;
                return id;
            }

            if (found == 0)
            {
                return Insert(slot, colour);
            }

            slot = (slot + 1) & mask;
        }
    }

    /// <summary>The id of <paramref name="colour"/> (24-bit packed), or -1 when it was not counted.</summary>
    public int IdOf(uint colour)
    {
        var key = colour | Occupied;
        for (var slot = Slot(colour); ; slot = (slot + 1) & mask)
        {
            var found = slotKeys[slot];
            if (found == key)
            {
                return slotIds[slot];
            }

            if (found == 0)
            {
                return -1;
            }
        }
    }

    /// <summary>Counts <paramref name="pixels"/> more pixels of a colour whose id is already known (a run of equal pixels).</summary>
    public void AddAgain(int id, int pixels = 1) => counts[id] += pixels;

    private int Insert(int slot, uint colour)
    {
        var id = Count++;
        slotKeys[slot] = colour | Occupied;
        slotIds[slot] = id;
        if (id == colours.Length)
        {
            Array.Resize(ref colours, colours.Length * 2);
            Array.Resize(ref counts, counts.Length * 2);
        }

        colours[id] = colour;
        counts[id] = 1;

        // Keep the table at most half full so probe chains stay short.
        if (Count * 2 > slotKeys.Length)
        {
            Grow();
        }

        return id;
    }

    private void Grow()
    {
        var size = slotKeys.Length * 2;
        slotKeys = new uint[size];
        slotIds = GC.AllocateUninitializedArray<int>(size); // read only where a key is set
        mask = size - 1;
        shift = 32 - BitOperations.Log2((uint)size);
        for (var id = 0; id < Count; id++)
        {
            var slot = Slot(colours[id]);
            while (slotKeys[slot] != 0)
            {
                slot = (slot + 1) & mask;
            }

            slotKeys[slot] = colours[id] | Occupied;
            slotIds[slot] = id;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Slot(uint colour) => (int)((colour * 0x9E3779B1u) >> shift);
}
