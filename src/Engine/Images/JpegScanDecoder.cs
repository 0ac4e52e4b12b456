/*
 * Turns Huffman-coded JPEG bits into coefficients, written straight into each component's
 * Coefficients array. Decode picks the scan kind once, walks the blocks in coding order and passes
 * each to DecodeBlock, which calls the routine for that kind. Those routines draw codes and raw
 * bits through DecodeSymbol, ReceiveBits and ReadBit, which share one 64-bit buffer that Fill tops
 * up. Decode does not reset the buffer or the end-of-band run, so each scan needs a new instance.
 */
namespace Engine.Images;

/// <summary>
/// Reads the entropy-coded data of one scan into the components' coefficient blocks: sequential scans,
/// and the four kinds of progressive scan (DC first / refine, AC first / refine), with restart intervals.
/// </summary>
internal sealed class JpegScanDecoder
{
    private enum Kind { Sequential, DcFirst, DcRefine, AcFirst, AcRefine }

    private readonly byte[] _data;
    private readonly int _end;
    /// <summary>
    /// Next unread byte. Fill reads ahead of the bits in use but stops on the 0xFF of a marker;
    /// only Restart steps over one.
    /// </summary>
    private int _pos;

    // Bits waiting to be used, the next one in the top bit.
    private ulong _bits;
    private int _bitCount;

    // Once a marker or the end of the data is reached the reader feeds zero bits; consuming any means the scan ran short.
    private int _paddingBits;
    private bool _stopped;

    /// <summary>
    /// Coming blocks whose band gets no new coefficients. It carries over from block to block, and
    /// Restart clears it.
    /// </summary>
    private int _eobRun;

    public JpegScanDecoder(byte[] data, int start, int end)
    {
        _data = data;
        _pos = start;
        _end = end;
    }

    /// <summary>Decodes the scan and returns the offset of the marker that follows it.</summary>
    public int Decode(JpegFrame frame, JpegComponent[] components, int ss, int se, int ah, int al, int restartInterval)
    {
        Kind kind = !frame.Progressive ? Kind.Sequential
            : ss == 0 ? (ah == 0 ? Kind.DcFirst : Kind.DcRefine)
            : (ah == 0 ? Kind.AcFirst : Kind.AcRefine);

        bool single = components.Length == 1;
        JpegComponent first = components[0];
        // A scan of one component is not interleaved: a unit is then a single block, and only the
        // used blocks are coded, not those that pad out the last MCU.
        int units = single ? first.UsedBlocksPerLine * first.UsedBlocksPerColumn : frame.McusPerLine * frame.McusPerColumn;
        int untilRestart = restartInterval;
        foreach (var c in components) c.DcPredictor = 0;

        for (int unit = 0; unit < units; unit++)
        {
            if (restartInterval > 0 && untilRestart == 0)
            {
                Restart(components);
                untilRestart = restartInterval;
            }
            if (single)
            {
                int row = unit / first.UsedBlocksPerLine, col = unit % first.UsedBlocksPerLine;
                // Stored rows are BlocksPerLine wide: with 5 used of 6, unit 7 is row 1, column 2,
                // so block 8 at offset 512.
                DecodeBlock(kind, first, (row * first.BlocksPerLine + col) * 64, ss, se, al);
            }
            else
            {
                int mcuRow = unit / frame.McusPerLine, mcuCol = unit % frame.McusPerLine;
                foreach (var c in components)
                {
                    for (int v = 0; v < c.V; v++)
                    {
                        int blockRow = mcuRow * c.V + v;
                        for (int h = 0; h < c.H; h++)
                            DecodeBlock(kind, c, (blockRow * c.BlocksPerLine + mcuCol * c.H + h) * 64, ss, se, al);
                    }
                }
            }
            untilRestart--;
            // Padding is fed last, so it sits at the tail of the buffer: with 16 padding bits fed
            // and 12 bits left, 4 of them have been used.
            if (_paddingBits > _bitCount) ThrowRanShort();
        }

        // Whatever follows up to the next marker is fill; skip to the marker.
        int p = _pos;
        while (p < _end && !(_data[p] == 0xFF && p + 1 < _end && _data[p + 1] != 0 && _data[p + 1] != 0xFF)) p++;
        return p;
    }

    private void DecodeBlock(Kind kind, JpegComponent c, int offset, int ss, int se, int al)
    {
        short[] coefficients = c.Coefficients!;
        switch (kind)
        {
            case Kind.Sequential:
                DecodeSequential(c, coefficients.AsSpan(offset, 64));
                break;
            case Kind.DcFirst:
                // The predictor stays unshifted because the next difference adds to it: 3 plus a
                // difference of 5 gives 8, stored as 16 when al is 1.
                c.DcPredictor += ReceiveExtend(DcCategory(c.DcTable!));
                coefficients[offset] = (short)(c.DcPredictor << al);
                break;
            case Kind.DcRefine:
                if (ReadBit() != 0) coefficients[offset] |= (short)(1 << al);
                break;
            case Kind.AcFirst:
                DecodeAcFirst(c.AcTable!, coefficients.AsSpan(offset, 64), ss, se, al);
                break;
            default:
                DecodeAcRefine(c.AcTable!, coefficients.AsSpan(offset, 64), ss, se, al);
                break;
        }
    }

    private void DecodeSequential(JpegComponent c, Span<short> block)
    {
        c.DcPredictor += ReceiveExtend(DcCategory(c.DcTable!));
        block[0] = (short)c.DcPredictor;
        JpegHuffmanTable ac = c.AcTable!;
        byte[] zigzag = JpegZigZag.ToNatural;
        for (int k = 1; k < 64;)
        {
            int rs = DecodeSymbol(ac);
            // The high half is the number of zeros to skip, the low half the size of the value
            // after them. Size 0 ends the block, except that run 15 skips 16 zeros.
            int r = rs >> 4, s = rs & 15;
            if (s == 0)
            {
                if (r < 15) break;
                k += 16;
                continue;
            }
            k += r;
            // A run past the last coefficient lands on the padding of the zig-zag table: damaged data, but no crash.
            block[zigzag[k]] = (short)ReceiveExtend(s);
            k++;
        }
    }

    private void DecodeAcFirst(JpegHuffmanTable ac, Span<short> block, int ss, int se, int al)
    {
        if (_eobRun > 0)
        {
            _eobRun--;
            return;
        }
        byte[] zigzag = JpegZigZag.ToNatural;
        for (int k = ss; k <= se;)
        {
            int rs = DecodeSymbol(ac);
            int r = rs >> 4, s = rs & 15;
            if (s == 0)
            {
                if (r < 15)
                {
                    // This block is part of the run, hence the minus 1: r = 2 with extra bits 3
                    // leaves 6 more blocks to skip.
                    _eobRun = (1 << r) - 1 + (r > 0 ? ReceiveBits(r) : 0);
                    break;
                }
                k += 16;
                continue;
            }
            k += r;
            // With se at most 63 and r at most 15, k gets no further than 78, so the padding of
            // the zig-zag table must reach that far.
            block[zigzag[k]] = (short)(ReceiveExtend(s) * (1 << al));
            k++;
        }
    }

    private void DecodeAcRefine(JpegHuffmanTable ac, Span<short> block, int ss, int se, int al)
    {
        int plus = 1 << al, minus = -1 << al;
        byte[] zigzag = JpegZigZag.ToNatural;
        int k = ss;
        if (_eobRun == 0)
        {
            while (k <= se)
            {
                int rs = DecodeSymbol(ac);
                int r = rs >> 4, s = rs & 15;
                int value = 0;
                if (s == 0)
                {
                    if (r < 15)
                    {
                        // Unlike in DecodeAcFirst, this block is still counted, because the tail
                        // loop below refines it and then takes one off: r = 2 with extra bits 3
                        // gives 7.
                        _eobRun = (1 << r) + (r > 0 ? ReceiveBits(r) : 0);
                        break;
                    }
                }
                else
                {
                    // The sign bit precedes the correction bits of the coefficients passed over,
                    // so it has to be read before the skipping loop.
                    value = ReadBit() != 0 ? plus : minus;
                }
                // Skip r coefficients that are still zero, refining the non-zero ones passed on the way.
                while (k <= se)
                {
                    int z = zigzag[k++];
                    if (block[z] != 0)
                    {
                        Refine(ref block[z], plus, minus);
                    }
                    else if (r == 0)
                    {
                        if (value != 0) block[z] = (short)value;
                        break;
                    }
                    else
                    {
                        r--;
                    }
                }
            }
        }
        // Also entered right after a run is read above: k stands where decoding left the band, and
        // the non-zero coefficients from there on still have correction bits to read.
        if (_eobRun > 0)
        {
            for (; k <= se; k++)
            {
                int z = zigzag[k];
                if (block[z] != 0) Refine(ref block[z], plus, minus);
            }
            _eobRun--;
        }
    }

    private void Refine(ref short coefficient, int plus, int minus)
    {
        // The bit is read first because it is in the stream whether or not it gets applied. The
        // step leads away from zero: with al = 1, 4 becomes 6 and -4 becomes -6. A coefficient
        // that already has the bit is left alone.
        if (ReadBit() != 0 && (coefficient & plus) == 0) coefficient += (short)(coefficient >= 0 ? plus : minus);
    }

    private int DcCategory(JpegHuffmanTable dc)
    {
        int s = DecodeSymbol(dc);
        if (s > 16) throw new ImageDecodeException("JPEG scan has a bad DC difference size (damaged data)");
        return s;
    }

    private int DecodeSymbol(JpegHuffmanTable table)
    {
        if (_bitCount < 16) Fill();
        // The next FastBits bits index the table. An entry holds the code length above the symbol;
        // 0 means no short code matches, and the loop below tries longer ones.
        int entry = table.Fast[(int)(_bits >> (64 - JpegHuffmanTable.FastBits))];
        if (entry != 0)
        {
            int length = entry >> 8;
            _bits <<= length;
            _bitCount -= length;
            return entry & 0xFF;
        }
        int peek = (int)(_bits >> 48);
        for (int length = JpegHuffmanTable.FastBits + 1; length <= 16; length++)
        {
            int code = peek >> (16 - length);
            // Lengths are tried in rising order, so the first whose largest code is not exceeded
            // is the code's own; the offset then turns the code into a symbol index.
            if (code <= table.MaxCode[length])
            {
                _bits <<= length;
                _bitCount -= length;
                return table.Symbols[code + table.SymbolOffset[length]];
            }
        }
        if (_paddingBits > 0) ThrowRanShort();
        throw new ImageDecodeException("JPEG scan has a bad Huffman code (damaged data)");
    }

    private int ReceiveBits(int count)
    {
        if (_bitCount < count) Fill();
        // The count must be at least 1: C# turns a shift by 64 into a shift by 0, which would
        // return raw buffer bits. Callers handle 0 themselves.
        int value = (int)(_bits >> (64 - count));
        _bits <<= count;
        _bitCount -= count;
        return value;
    }

    /// <summary>Reads a magnitude of <paramref name="size"/> bits; values below half the range stand for negatives.</summary>
    private int ReceiveExtend(int size)
    {
        if (size == 0) return 0;
        int value = ReceiveBits(size);
        // With size 3, raw values 4 to 7 stay as they are and 0 to 3 become -7 to -4.
        return value < 1 << (size - 1) ? value - (1 << size) + 1 : value;
    }

    private int ReadBit()
    {
        if (_bitCount < 1) Fill();
        int bit = (int)(_bits >> 63);
        _bits <<= 1;
        _bitCount--;
        return bit;
    }

    private void Fill()
    {
        // Leaves 57 to 64 bits, more than the 16 that one code or value can take.
        while (_bitCount <= 56)
        {
            int b = 0;
            if (!_stopped && _pos < _end)
            {
                b = _data[_pos];
                if (b != 0xFF)
                {
                    _pos++;
                }
                else if (_pos + 1 < _end && _data[_pos + 1] == 0)
                {
                    _pos += 2; // a stuffed zero after 0xFF is data, not a marker
                }
                else
                {
                    _stopped = true;
                    b = 0;
                    _paddingBits += 8;
                }
            }
            else
            {
                _stopped = true;
                _paddingBits += 8;
            }
            _bits |= (ulong)b << (56 - _bitCount);
            _bitCount += 8;
        }
    }

    private void Restart(JpegComponent[] components)
    {
        // This has to come before the counters are cleared. Bits still buffered after that only
        // fill up the interval's last byte and are dropped.
        if (_paddingBits > _bitCount) ThrowRanShort();
        _bits = 0;
        _bitCount = 0;
        _paddingBits = 0;
        _stopped = false;
        _eobRun = 0;
        foreach (var c in components) c.DcPredictor = 0;

        while (_pos < _end && _data[_pos] == 0xFF && _pos + 1 < _end && _data[_pos + 1] == 0xFF) _pos++;
        if (_end - _pos < 2) throw new ImageDecodeException("JPEG data ends inside a scan");
        if (_data[_pos] != 0xFF || _data[_pos + 1] < 0xD0 || _data[_pos + 1] > 0xD7)
            throw new ImageDecodeException("JPEG restart marker is missing (damaged data)");
        _pos += 2;
    }

    private void ThrowRanShort()
    {
        // Fill stops on a marker with both its bytes in range, so a lone 0xFF as the last byte
        // counts as the end of the data.
        bool atMarker = _pos + 1 < _end;
        throw new ImageDecodeException(atMarker
            ? "JPEG scan is cut short by a marker (damaged data)"
            : "JPEG data ends inside a scan");
    }
}
