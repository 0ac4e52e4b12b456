/*
 * Decodes a JPEG byte array into an upright RGBA image. Decode steps from marker to marker, and
 * the Read methods check each segment and keep its contents in fields that later segments build
 * on. The frame header has to come before any scan, because a scan fills coefficient arrays held
 * by the frame's components. Each scan takes the Huffman tables and restart interval in force when
 * it starts, while quantisation tables are looked up only after the end-of-image marker. Work is
 * charged to the shared DecodeBudget along the way, and broken input ends in an
 * ImageDecodeException.
 */
using System.Buffers.Binary;

namespace Engine.Images;

/// <summary>Walks the markers of a JPEG file, reads its tables and headers, and hands each scan to <see cref="JpegScanDecoder"/>.</summary>
internal sealed class JpegParser
{
    private readonly byte[] _data;
    private readonly DecodeBudget _budget;
    /// <summary>
    /// A later DHT segment replaces a slot here, but a component keeps the table object it was
    /// given until its next scan header.
    /// </summary>
    private readonly JpegHuffmanTable?[] _dcTables = new JpegHuffmanTable?[4];
    private readonly JpegHuffmanTable?[] _acTables = new JpegHuffmanTable?[4];
    /// <summary>
    /// Entries are in row order, and a slot stays null until a DQT segment fills it. A redefinition
    /// replaces the earlier table for the whole picture, since JpegImageBuilder reads them at the
    /// end.
    /// </summary>
    private readonly ushort[]?[] _quantTables = new ushort[]?[4];
    private JpegFrame? _frame;
    private int _restartInterval;
    /// <summary>
    /// -1 means no Adobe segment was seen. Any other value also tells the image builder that CMYK
    /// samples are inverted.
    /// </summary>
    private int _adobeTransform = -1;
    private int _scans;
    private int _orientation = ExifOrientation.Upright;
    private bool _orientationSeen;

    public JpegParser(byte[] data, DecodeBudget budget)
    {
        _data = data;
        _budget = budget;
    }

    public RgbaImage Decode()
    {
        byte[] d = _data;
        if (d.Length < 2 || d[0] != 0xFF || d[1] != 0xD8) throw new ImageDecodeException("not a JPEG file (no start-of-image marker)");
        int pos = 2;
        while (true)
        {
            if (pos >= d.Length) throw new ImageDecodeException("JPEG file ends before its end-of-image marker");
            if (d[pos] != 0xFF) throw new ImageDecodeException($"JPEG marker expected at byte {pos} (damaged file?)");
            while (pos < d.Length && d[pos] == 0xFF) pos++;
            // A marker may be preceded by any number of 0xFF fill bytes, so the data can run out
            // while they are skipped.
            if (pos >= d.Length) throw new ImageDecodeException("JPEG file ends before its end-of-image marker");
            int marker = d[pos++];
            if (marker == 0xD9) break;
            if (marker is >= 0xD0 and <= 0xD8 or 0x01) continue; // stray restart, repeated start, TEM: no segment follows

            if (d.Length - pos < 2) throw new ImageDecodeException($"JPEG data ends inside a {Name(marker)} segment");
            // The length includes its own two bytes: a value of 67 means 65 bytes of content, and
            // 2 means an empty segment.
            int length = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(pos));
            if (length < 2) throw new ImageDecodeException($"JPEG {Name(marker)} segment has a bad length");
            if (length > d.Length - pos) throw new ImageDecodeException($"JPEG data ends inside a {Name(marker)} segment");
            ReadOnlySpan<byte> segment = d.AsSpan(pos + 2, length - 2);
            // Moved past the segment before the switch, because a scan needs this position as the
            // start of its coded data and then replaces it with the position where that data
            // ended.
            pos += length;

            switch (marker)
            {
                case 0xC0 or 0xC1 or 0xC2:
                    ReadFrame(segment, marker == 0xC2);
                    break;
                case >= 0xC3 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC:
                    throw new ImageDecodeException($"JPEG coding process SOF{marker - 0xC0} (lossless, hierarchical or arithmetic) is not supported");
                case 0xC4:
                    ReadHuffmanTables(segment);
                    break;
                case 0xDB:
                    ReadQuantTables(segment);
                    break;
                case 0xDD:
                    if (segment.Length < 2) throw new ImageDecodeException("JPEG DRI segment is too short");
                    // Takes effect from the next scan, as ReadScan passes the current value to
                    // each decoder.
                    _restartInterval = BinaryPrimitives.ReadUInt16BigEndian(segment);
                    break;
                case 0xDA:
                    pos = ReadScan(segment, pos);
                    break;
                case 0xE1 when !_orientationSeen && ExifOrientation.IsExif(segment):
                    // Only the first EXIF block counts; later ones are thumbnails' or editors' leftovers.
                    _orientationSeen = true;
                    _orientation = ExifOrientation.Read(segment);
                    break;
                case 0xEE:
                    // The transform code is the twelfth byte, hence the minimum length of 12.
                    if (segment.Length >= 12 && segment.StartsWith("Adobe"u8)) _adobeTransform = segment[11];
                    break;
                default:
                    break; // other APPn (JFIF, ICC), comments and anything else carry nothing the pixels need
            }
        }

        if (_frame is null) throw new ImageDecodeException("JPEG file has no frame header");
        if (_scans == 0) throw new ImageDecodeException("JPEG file has no image data");
        var image = JpegImageBuilder.Build(_frame, _quantTables, ChooseColorModel(_frame), _adobeTransform >= 0, _budget);
        if (_orientation == ExifOrientation.Upright) return image;
        // Turning the picture is a further pass over its pixels, charged before it starts; the
        // cast keeps the product from overflowing int.
        _budget.Spend(image.Width * (long)image.Height, "JPEG");
        return ExifOrientation.Apply(image, _orientation);
    }

    /// <summary>
    /// Relies on ReadFrame admitting only 1, 3 or 4 components. With three, an Adobe transform of 0
    /// means RGB; component ids spelling R, G, B count only when there is no Adobe segment, and
    /// everything else is YCbCr.
    /// </summary>
    private JpegImageBuilder.ColorModel ChooseColorModel(JpegFrame frame)
    {
        var c = frame.Components;
        if (c.Length == 1) return JpegImageBuilder.ColorModel.Grey;
        if (c.Length == 4) return _adobeTransform == 2 ? JpegImageBuilder.ColorModel.Ycck : JpegImageBuilder.ColorModel.Cmyk;
        if (_adobeTransform == 0) return JpegImageBuilder.ColorModel.Rgb;
        bool namedRgb = c[0].Id == 'R' && c[1].Id == 'G' && c[2].Id == 'B';
        return namedRgb && _adobeTransform < 0 ? JpegImageBuilder.ColorModel.Rgb : JpegImageBuilder.ColorModel.YCbCr;
    }

    private void ReadFrame(ReadOnlySpan<byte> s, bool progressive)
    {
        if (_frame is not null) throw new ImageDecodeException("JPEG file has more than one frame header");
        if (s.Length < 6) throw new ImageDecodeException("JPEG frame header is too short");
        if (s[0] != 8) throw new ImageDecodeException($"JPEG with {s[0]}-bit samples is not supported");
        // Height is stored before width.
        int height = BinaryPrimitives.ReadUInt16BigEndian(s[1..]);
        int width = BinaryPrimitives.ReadUInt16BigEndian(s[3..]);
        int count = s[5];
        if (width == 0) throw new ImageDecodeException("JPEG image has zero width");
        if (height == 0) throw new ImageDecodeException("JPEG images that give their height after the data (DNL) are not supported");
        ImageLimits.CheckSize("JPEG", width, height);
        if (count is not (1 or 3 or 4)) throw new ImageDecodeException($"JPEG with {count} colour components is not supported");
        if (s.Length < 6 + 3 * count) throw new ImageDecodeException("JPEG frame header is too short");

        var components = new JpegComponent[count];
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> p = s.Slice(6 + 3 * i, 3);
            // One byte holds both factors: 0x21 gives h = 2 and v = 1. Zero is refused because
            // these factors are later used as divisors.
            int h = p[1] >> 4, v = p[1] & 15;
            if (h is < 1 or > 4 || v is < 1 or > 4) throw new ImageDecodeException("JPEG component has bad sampling factors");
            if (p[2] > 3) throw new ImageDecodeException("JPEG component refers to a bad quantisation table");
            // Only the table number is checked here. The table itself may be defined later in the
            // file, so JpegImageBuilder checks that it exists.
            components[i] = new JpegComponent(p[0], h, v, p[2]);
        }
        _frame = new JpegFrame(width, height, progressive, components);
        long coefficients = 0;
        // The block counts exist only once the JpegFrame constructor has filled them in. They are
        // the padded ones, matching the arrays allocated later.
        foreach (var c in components) coefficients += (long)c.BlocksPerLine * c.BlocksPerColumn * 64;
        long pixels = (long)width * height;
        // Scans, then one inverse transform per coefficient, then colour conversion and turning upright.
        _budget.Allow(width, height, (ImageLimits.JpegVisitsPerCoefficient + 1) * coefficients + 2 * pixels);
    }

    private void ReadHuffmanTables(ReadOnlySpan<byte> s)
    {
        // One segment may hold several tables back to back, so each pass cuts off the table it has
        // read.
        while (s.Length > 0)
        {
            if (s.Length < 17) throw new ImageDecodeException("JPEG DHT segment is too short");
            int tableClass = s[0] >> 4, id = s[0] & 15;
            if (tableClass > 1 || id > 3) throw new ImageDecodeException("JPEG DHT segment names a bad table");
            ReadOnlySpan<byte> counts = s.Slice(1, 16);
            int total = 0;
            foreach (byte n in counts) total += n;
            // The sixteen counts could add up to 4080, but a table has room for 256 symbols; this
            // check must come before Build copies them.
            if (total > 256 || s.Length < 17 + total) throw new ImageDecodeException("JPEG DHT segment is too short");
            var table = JpegHuffmanTable.Build(counts, s.Slice(17, total));
            (tableClass == 0 ? _dcTables : _acTables)[id] = table;
            s = s[(17 + total)..];
        }
    }

    private void ReadQuantTables(ReadOnlySpan<byte> s)
    {
        while (s.Length > 0)
        {
            int precision = s[0] >> 4, id = s[0] & 15;
            if (precision > 1 || id > 3) throw new ImageDecodeException("JPEG DQT segment names a bad table");
            // One header byte plus 64 entries of one or two bytes: 65 or 129 in total.
            int size = 1 + 64 * (precision + 1);
            if (s.Length < size) throw new ImageDecodeException("JPEG DQT segment is too short");
            var table = new ushort[64];
            for (int k = 0; k < 64; k++)
            {
                // The file lists entries in zigzag order; storing them in row order lets JpegIdct
                // multiply them with the coefficients index by index.
                table[JpegZigZag.ToNatural[k]] = precision == 0
                    ? s[1 + k]
                    : BinaryPrimitives.ReadUInt16BigEndian(s[(1 + 2 * k)..]);
            }
            _quantTables[id] = table;
            s = s[size..];
        }
    }

    private int ReadScan(ReadOnlySpan<byte> s, int dataStart)
    {
        var frame = _frame ?? throw new ImageDecodeException("JPEG scan comes before the frame header");
        if (_scans == ImageLimits.MaxJpegScans)
            throw new ImageDecodeException($"JPEG file has more than {ImageLimits.MaxJpegScans} scans (damaged or hostile file)");
        if (s.Length < 1) throw new ImageDecodeException("JPEG scan header is too short");
        int count = s[0];
        // The header is one count byte, two bytes per component and three closing bytes for the
        // band and bit positions.
        if (count is < 1 or > 4 || s.Length < 4 + 2 * count) throw new ImageDecodeException("JPEG scan header is too short or names too many components");
        int ss = s[1 + 2 * count], se = s[2 + 2 * count], ah = s[3 + 2 * count] >> 4, al = s[3 + 2 * count] & 15;
        // A non-progressive scan covers the full band whatever its header says, so these fields
        // are overridden and not checked.
        if (!frame.Progressive)
        {
            (ss, se, ah, al) = (0, 63, 0, 0);
        }
        else if (ss > se || se > 63 || (ss == 0 && se != 0) || (ss > 0 && count != 1) || al > 13)
        {
            // A progressive scan holds either DC alone (0 to 0), for one or more components, or an
            // AC band such as 1 to 5 for exactly one.
            throw new ImageDecodeException("JPEG progressive scan has a bad coefficient range");
        }

        var components = new JpegComponent[count];
        int blocksPerMcu = 0;
        for (int i = 0; i < count; i++)
        {
            int id = s[1 + 2 * i], tables = s[2 + 2 * i];
            var c = Array.Find(frame.Components, x => x.Id == id)
                ?? throw new ImageDecodeException($"JPEG scan refers to component {id}, which the frame does not have");
            if ((tables >> 4) > 3 || (tables & 15) > 3) throw new ImageDecodeException("JPEG scan names a bad Huffman table");
            // A DC refinement scan (ah above 0) needs no Huffman table, so a missing one is
            // accepted there; a scan reaching past coefficient 0 does need its AC table.
            bool needsDc = ss == 0 && ah == 0, needsAc = se > 0;
            c.DcTable = _dcTables[tables >> 4];
            c.AcTable = _acTables[tables & 15];
            if ((needsDc && c.DcTable is null) || (needsAc && c.AcTable is null))
                throw new ImageDecodeException("JPEG scan uses a Huffman table that is not defined");
            components[i] = c;
            blocksPerMcu += c.H * c.V;
        }
        // Applies only to interleaved scans. Common 4:2:0 has 4 + 1 + 1 = 6 blocks per MCU.
        if (count > 1 && blocksPerMcu > 10) throw new ImageDecodeException("JPEG scan has more than 10 blocks per MCU");

        AllocateCoefficients(frame, components, ss, dataStart);
        // Charged before decoding, so an exhausted budget can stop the scan before its work is
        // done.
        _budget.Spend(ScanWork(frame, components, blocksPerMcu, ss, se), "JPEG");
        int next = new JpegScanDecoder(_data, dataStart, _data.Length).Decode(frame, components, ss, se, ah, al, _restartInterval);
        _scans++;
        return next;
    }

    /// <summary>Coefficient positions the scan walks at most: its band in every block it codes.</summary>
    private static long ScanWork(JpegFrame frame, JpegComponent[] components, int blocksPerMcu, int ss, int se)
    {
        // A scan of one component covers only blocks that hold samples, while an interleaved one
        // codes whole MCUs. For a 17 × 17 picture in 4:2:0, luma alone has 3 × 3 = 9 blocks,
        // against 4 × 4 = 16 when interleaved.
        long blocks = components.Length == 1
            ? (long)components[0].UsedBlocksPerLine * components[0].UsedBlocksPerColumn
            : (long)frame.McusPerLine * frame.McusPerColumn * blocksPerMcu;
        return blocks * (se - ss + 1);
    }

    /// <summary>
    /// Coefficients are allocated by the first DC scan of each component, and only if the rest of the file
    /// could hold that scan (at least one bit per block): a hostile header with no data behind it costs nothing.
    /// </summary>
    private void AllocateCoefficients(JpegFrame frame, JpegComponent[] components, int ss, int dataStart)
    {
        long blocks = 0;
        foreach (var c in components)
        {
            if (c.Coefficients is not null) continue;
            if (ss > 0) throw new ImageDecodeException("JPEG AC scan comes before the DC scan of its component");
            blocks += components.Length == 1 ? (long)c.UsedBlocksPerLine * c.UsedBlocksPerColumn : (long)c.BlocksPerLine * c.BlocksPerColumn;
        }
        // Zero means that all components of this scan got their arrays from an earlier one.
        if (blocks == 0) return;
        if (blocks > (long)(_data.Length - dataStart) * 8) throw new ImageDecodeException("JPEG data ends inside a scan");
        // The array spans the padded grid even when this scan codes fewer blocks, because blocks
        // are addressed by BlocksPerLine and a later interleaved scan may reach the padding.
        foreach (var c in components) c.Coefficients ??= new short[c.BlocksPerLine * c.BlocksPerColumn * 64];
    }

    /// <summary>
    /// Gives the segment name for error messages; a marker without one is shown in hex, such as
    /// 0x02.
    /// </summary>
    private static string Name(int marker) => marker switch
    {
        >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC => "SOF",
        0xC4 => "DHT",
        0xDA => "SOS",
        0xDB => "DQT",
        0xDD => "DRI",
        >= 0xE0 and <= 0xEF => $"APP{marker - 0xE0}",
        0xFE => "COM",
        _ => $"0x{marker:X2}",
    };
}
