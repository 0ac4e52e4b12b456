/*
 * Supplies character portraits, painted on demand and kept for reuse. Get wraps the number into
 * range and returns a cached Sprite whose picture comes from Render when it is needed; Render can
 * also be called directly, with a number or with a Rival made elsewhere. Painting works on a 100 ×
 * 100 grid scaled to the canvas and runs from back to front: backdrop, long hair and shoulders,
 * head, hair or hat, face. The Hat value decides more than headgear, as it also brings the eye
 * patch, the glasses and the long hair. Mood touches the face alone.
 */
using System.Collections.Concurrent;
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>The three faces a rival pulls: at ease, gloating over a won round, glum over a lost one.</summary>
internal enum RivalMood { Neutral, Triumph, Defeat }

/// <summary>
/// The six cartoon rivals a battle can draw — a ranger, a pilot, a pirate, a cowgirl, a professor and a punk —
/// painted in the game's ink-outlined style, each with three expressions. Pictures are painted the first time
/// they are drawn and then shared; the player's own portrait is one of the same six.
/// </summary>
internal static class RivalPortraits
{
    /// <summary>
    /// Must equal the number of entries in Rivals: Get wraps by it and Render uses the result as an
    /// index into the table.
    /// </summary>
    public const int Count = 6;
    public const int Size = 320;

    /// <summary>
    /// Keyed by the wrapped number and the mood, so numbers that wrap to the same rival share one
    /// Sprite.
    /// </summary>
    private static readonly ConcurrentDictionary<(int, RivalMood), Sprite> Cache = new();

    /// <summary>
    /// The one outline colour of these portraits, also used for pupils and as the dark edge under
    /// the brows.
    /// </summary>
    private static readonly Color Ink = Color.FromRgb(0x3A2248);

    /// <summary>
    /// Chooses the headgear or hairstyle in HairAndHat. None is not a bare head: it gives side
    /// puffs of hair and, in Face, glasses. The last four values are not used by the table below
    /// but are there for characters passed straight to Render.
    /// </summary>
    internal enum Hat { Safari, Aviator, Bandana, Cowboy, None, Mohawk, Cap, Beanie, Pigtails, ShortHair }

    /// <summary>
    /// A character's whole palette. Back and BackDark are the inner and outer colours of the round
    /// backdrop. HatColor goes to whatever is worn, which is the headphones for a Mohawk and the
    /// hair ties for Pigtails.
    /// </summary>
    internal sealed record Rival(Color Skin, Color Hair, Color Shirt, Color Back, Color BackDark, Hat Hat, Color HatColor);

    /// <summary>
    /// An entry's position is the rival's number. It is part of the sprite and picture names, and
    /// Face gives the moustache to number 0 and the freckles to number 1, so reordering entries
    /// would move those touches to other characters.
    /// </summary>
    private static readonly Rival[] Rivals =
    [
        new(Rgb(0xE9B98E), Rgb(0x7A4A24), Rgb(0x4E8A3A), Rgb(0x9FE08A), Rgb(0x3E9A4A), Hat.Safari, Rgb(0xD8B878)),
        new(Rgb(0xF6CFAE), Rgb(0xD8642A), Rgb(0x8A5A34), Rgb(0x9AD8FF), Rgb(0x2F7BE0), Hat.Aviator, Rgb(0x7A4A2A)),
        new(Rgb(0x9A6440), Rgb(0x2A1A18), Rgb(0xF2EEE4), Rgb(0xFFB08A), Rgb(0xD8403A), Hat.Bandana, Rgb(0xE0342E)),
        new(Rgb(0xF8D4B8), Rgb(0xF6CE5A), Rgb(0x3A8AD8), Rgb(0xFFC8E8), Rgb(0xD85AA8), Hat.Cowboy, Rgb(0xE86AA8)),
        new(Rgb(0xC8906A), Rgb(0xE8E8EE), Rgb(0x3A3A58), Rgb(0xE8D8FF), Rgb(0x8A6AD8), Hat.None, Rgb(0xD83A4A)),
        new(Rgb(0x7A4E34), Rgb(0xB84AE8), Rgb(0x2A2A3A), Rgb(0xFFE28A), Rgb(0xF0A020), Hat.Mohawk, Rgb(0x3AD8C8)),
    ];

    /// <summary>The picture of rival <paramref name="index"/> (wrapped into range) in a mood.</summary>
    public static Sprite Get(int index, RivalMood mood)
    {
        // The remainder keeps the sign of index in C#, hence the second step: -1 gives -1, then 5,
        // and stays 5, while 7 gives 1.
        int i = ((index % Count) + Count) % Count;
        // Two threads asking at once may both build a Sprite, but GetOrAdd stores one and hands
        // that one to both.
        return Cache.GetOrAdd((i, mood), key => new Sprite($"rival {key.Item1} {key.Item2}", Size, Size, () =>
            ContentCache.Shared.Picture($"rival_{key.Item1}_{key.Item2}", () => Render(key.Item1, key.Item2))));
    }

    /// <summary>
    /// Does not wrap as Get does: a number outside 0 to 5 throws.
    /// </summary>
    public static RgbaImage Render(int index, RivalMood mood) => Render(Rivals[index], mood, index);

    /// <summary>
    /// Paints any character in the rivals' style. <paramref name="index"/> picks a rival's own touches
    /// (the ranger's moustache, the pilot's freckles); other characters pass a number past the rivals.
    /// </summary>
    internal static RgbaImage Render(Rival r, RivalMood mood, int index)
    {
        var image = new RgbaImage(Size, Size);
        var p = new Painter(image);
        // From here on coordinates are in hundredths of the picture's side: the scale is 3.2, so
        // the head's half-width of 25 comes out as 80 pixels.
        p.Scale(Size / 100f);
        Backdrop(p, r);
        // The body is cut off by the round backdrop; hats and hair may pop out over its rim.
        p.Save();
        // The same circle as the disc in Backdrop; change both together, or the shoulders will not
        // end at its rim.
        p.ClipPath(new VectorPath().AddCircle(50, 50, 49));
        // Long hair has to come before the shoulders and head, which cover all but its sides. The
        // front locks are added later, in HairAndHat.
        if (r.Hat == Hat.Cowboy) LongHair(p, r.Hair);
        Shoulders(p, r);
        p.Restore();
        Head(p, r);
        HairAndHat(p, r);
        // The face goes on after the hat, so the brows, at about y 34 to 37, still show over a low
        // edge such as the cap's peak.
        Face(p, r, index, mood);
        return image;
    }

    private static void Backdrop(Painter p, Rival r)
    {
        var disc = new VectorPath().AddCircle(50, 50, 49);
        // The light centre is up and to the left of the middle, the same side as the light on the
        // head, so both look lit from one direction.
        p.Fill(disc, new RadialGradient(42, 36, 62, r.Back, r.BackDark));
        // Sunburst rays behind the head, as on a trading card.
        for (int k = 0; k < 12; k++)
        {
            // Twelve rays start 30 degrees apart, and each is 0.14 radians wide, about 8 degrees.
            float a = k * MathF.Tau / 12f, b = a + 0.14f;
            p.Fill(new VectorPath().AddPolygon([50, 50, 50 + 60 * MathF.Cos(a), 50 + 60 * MathF.Sin(a), 50 + 60 * MathF.Cos(b), 50 + 60 * MathF.Sin(b)]),
                Color.White.WithAlpha(0.12f));
        }
    }

    private static void Shoulders(Painter p, Rival r)
    {
        // The shape closes along y 100, the bottom of the grid, so its lower edge falls outside
        // the clip circle.
        var body = new VectorPath().MoveTo(14, 100).CubicTo(14, 80, 28, 74, 50, 74).CubicTo(72, 74, 86, 80, 86, 100).Close();
        Outlined(p, body, LinearGradient.Vertical(74, 100, Light(r.Shirt, 1.2f), Light(r.Shirt, 0.75f)));
        // The neck spans y 64 to 78. The head, which reaches down to 73, later hides its top, and
        // the collar hides its base. It is shaded darker than the face to look set back under the
        // chin.
        var neck = new VectorPath().AddRoundedRectangle(42, 64, 16, 14, 5);
        Outlined(p, neck, Light(r.Skin, 0.85f), 3);
        // A collar in the shirt's colour.
        var collar = new VectorPath().MoveTo(38, 76).LineTo(50, 86).LineTo(62, 76).LineTo(58, 73).LineTo(50, 79).LineTo(42, 73).Close();
        Outlined(p, collar, Light(r.Shirt, 1.35f), 2.5f);
    }

    private static void Head(Painter p, Rival r)
    {
        // The ears are centred on the head's left and right edges, x 25 and 75, and painted first,
        // so the head covers their inner halves.
        var ears = new VectorPath().AddEllipse(25, 48, 6, 8).AddEllipse(75, 48, 6, 8);
        Outlined(p, ears, Light(r.Skin, 0.9f));
        var head = new VectorPath().AddEllipse(50, 45, 25, 28);
        Outlined(p, head, new RadialGradient(44, 36, 34, Light(r.Skin, 1.12f), Light(r.Skin, 0.86f)));
        // The blush is translucent and has no outline, which lets the skin's shading show through.
        p.Fill(new VectorPath().AddEllipse(31, 55, 6, 3.5f).AddEllipse(69, 55, 6, 3.5f), Color.FromRgb(0xFF7A8A).WithAlpha(0.35f));
    }

    private static void LongHair(Painter p, Color hair)
    {
        // Falls from y 40 to 88, behind the face and onto the shoulders.
        var back = new VectorPath().MoveTo(22, 40).CubicTo(16, 60, 18, 80, 28, 88).LineTo(72, 88).CubicTo(82, 80, 84, 60, 78, 40).Close();
        Outlined(p, back, LinearGradient.Vertical(40, 88, Light(hair, 1.1f), Light(hair, 0.8f)));
    }

    private static void HairAndHat(Painter p, Rival r)
    {
        // Both gradients are set in grid coordinates rather than per shape, so pieces painted with
        // the same one, such as a brim and its crown, shade as one object.
        var hairPaint = LinearGradient.Vertical(14, 40, Light(r.Hair, 1.25f), Light(r.Hair, 0.85f));
        var hatPaint = LinearGradient.Vertical(4, 30, Light(r.HatColor, 1.2f), Light(r.HatColor, 0.8f));
        switch (r.Hat)
        {
            case Hat.Safari:
                Outlined(p, new VectorPath().MoveTo(26, 32).CubicTo(30, 22, 40, 20, 44, 24).LineTo(28, 36).Close(), hairPaint);
                // The brim is laid before the crown, which then stands on it and hides its middle;
                // the darker band follows on top.
                Outlined(p, new VectorPath().AddEllipse(50, 27, 38, 7), hatPaint);
                Outlined(p, new VectorPath().MoveTo(30, 27).CubicTo(30, 6, 70, 6, 70, 27).Close(), hatPaint);
                p.Fill(new VectorPath().AddRectangle(30.5f, 21, 39, 5), Light(r.HatColor, 0.6f));
                break;
            case Hat.Aviator:
                Outlined(p, new VectorPath().MoveTo(25, 44).CubicTo(22, 14, 78, 14, 75, 44).LineTo(70, 34).CubicTo(60, 26, 40, 26, 30, 34).Close(), hatPaint);
                Outlined(p, new VectorPath().AddRoundedRectangle(31, 20, 38, 10, 5), Light(r.HatColor, 0.7f), 2.5f);
                // One goggle lens for each eye: an inked metal rim, then glass of a smaller
                // radius, 4.5 inside 6.5, that leaves the rim showing.
                foreach (float gx in new[] { 41f, 59f })
                {
                    Outlined(p, new VectorPath().AddCircle(gx, 25, 6.5f), Rgb(0xC8D2DA), 2.5f);
                    p.Fill(new VectorPath().AddCircle(gx, 25, 4.5f), new RadialGradient(gx - 1.5f, 23.5f, 5, Rgb(0xD8F4FF), Rgb(0x4AA8E0)));
                }
                // The flaps are drawn last so that they hang over the ears and the cap's edge.
                Outlined(p, new VectorPath().AddEllipse(26, 52, 4, 9).AddEllipse(74, 52, 4, 9), Light(r.HatColor, 0.9f), 2.5f);
                break;
            case Hat.Bandana:
                Outlined(p, new VectorPath().MoveTo(25, 40).CubicTo(24, 14, 76, 14, 75, 40).CubicTo(62, 30, 38, 30, 25, 40).Close(), hatPaint);
                // The loose end of the knot, starting just inside the cloth's right edge so the
                // two join.
                Outlined(p, new VectorPath().MoveTo(74, 34).LineTo(88, 30).LineTo(84, 42).Close(), hatPaint, 2.5f);
                p.Fill(new VectorPath().AddCircle(38, 24, 2).AddCircle(50, 21, 2).AddCircle(62, 24, 2), Color.White.WithAlpha(0.85f));
                // A gold earring just under the left ear, whose lowest point is y 56.
                Outlined(p, new VectorPath().AddCircle(26, 57, 3.2f), Rgb(0xFFD23F), 1.8f);
                break;
            case Hat.Cowboy:
                // A fringe under the brim; the hair behind the head has already been painted by
                // LongHair.
                Outlined(p, new VectorPath().MoveTo(26, 40).CubicTo(28, 26, 72, 26, 74, 40).CubicTo(62, 32, 38, 32, 26, 40).Close(), hairPaint);
                Outlined(p, new VectorPath().MoveTo(10, 26).CubicTo(20, 34, 80, 34, 90, 26).CubicTo(80, 24, 20, 24, 10, 26).Close(), hatPaint);
                Outlined(p, new VectorPath().MoveTo(32, 28).CubicTo(30, 6, 46, 12, 50, 10).CubicTo(54, 12, 70, 6, 68, 28).Close(), hatPaint);
                p.Fill(new VectorPath().AddRectangle(32, 22, 36, 4), Light(r.HatColor, 0.6f));
                break;
            case Hat.None:
                // A professor's puffs of white hair either side of a shiny crown.
                Outlined(p, new VectorPath().AddCircle(26, 34, 8).AddCircle(74, 34, 8).AddCircle(32, 24, 7).AddCircle(68, 24, 7), hairPaint);
                p.Fill(new VectorPath().AddEllipse(44, 24, 8, 4), Color.White.WithAlpha(0.5f));
                break;
            case Hat.Mohawk:
                Outlined(p, new VectorPath().MoveTo(42, 22).LineTo(40, 2).LineTo(48, 10).LineTo(50, -2).LineTo(54, 10).LineTo(61, 2).LineTo(58, 22).Close(), hairPaint);
                // Headphones round the neck... worn on the head, with a chunky band.
                p.Stroke(new VectorPath().MoveTo(24, 46).CubicTo(22, 12, 78, 12, 76, 46), 5, Ink);
                // The band is stroked twice on the same path: 5 wide in ink, then 2.5 in colour,
                // leaving 1.25 of ink on either side. The ear cups come afterwards to cover its
                // ends.
                p.Stroke(new VectorPath().MoveTo(24, 46).CubicTo(22, 12, 78, 12, 76, 46), 2.5f, r.HatColor);
                Outlined(p, new VectorPath().AddRoundedRectangle(19, 40, 9, 16, 4).AddRoundedRectangle(72, 40, 9, 16, 4), hatPaint, 2.5f);
                break;
            case Hat.Cap:
                // A peaked sports cap: six-panel crown, its button, and the peak coming toward us.
                Outlined(p, new VectorPath().AddEllipse(26, 42, 5, 8).AddEllipse(74, 42, 5, 8), hairPaint, 2.5f);
                Outlined(p, new VectorPath().MoveTo(25, 36).CubicTo(24, 8, 76, 8, 75, 36).CubicTo(62, 31, 38, 31, 25, 36).Close(), hatPaint);
                // The three seams start from one point, (50, 12), which the button drawn next
                // covers.
                p.Stroke(new VectorPath().MoveTo(50, 12).LineTo(50, 32).MoveTo(50, 12).QuadTo(38, 18, 36, 33).MoveTo(50, 12).QuadTo(62, 18, 64, 33), 1.4f, Light(r.HatColor, 0.6f));
                Outlined(p, new VectorPath().AddCircle(50, 11, 2.6f), Light(r.HatColor, 1.3f), 1.8f);
                Outlined(p, new VectorPath().MoveTo(27, 34).CubicTo(36, 31, 64, 31, 73, 34).CubicTo(68, 42, 32, 42, 27, 34).Close(), Light(r.HatColor, 0.75f), 2.5f);
                break;
            case Hat.Beanie:
                Outlined(p, new VectorPath().MoveTo(25, 36).CubicTo(23, 6, 77, 6, 75, 36).Close(), hatPaint);
                p.Stroke(new VectorPath().MoveTo(36, 30).LineTo(37, 14).MoveTo(43, 30).LineTo(44, 10).MoveTo(50, 30).LineTo(50, 9).MoveTo(57, 30).LineTo(56, 10).MoveTo(64, 30).LineTo(63, 14), 1.3f, Light(r.HatColor, 0.7f));
                // The cuff starts at y 29 and so hides the lower ends of the ribs, which stop at
                // 30.
                Outlined(p, new VectorPath().AddRoundedRectangle(23, 29, 54, 10, 5), Light(r.HatColor, 0.85f), 2.5f);
                Outlined(p, new VectorPath().AddCircle(50, 6, 6), Rgb(0xF4F4F0), 2.5f);
                break;
            case Hat.Pigtails:
                Outlined(p, new VectorPath().AddEllipse(18, 46, 8, 11).AddEllipse(82, 46, 8, 11), hairPaint);
                Outlined(p, new VectorPath().AddCircle(24, 38, 3).AddCircle(76, 38, 3), r.HatColor, 1.8f);
                // The hair on top comes after the bunches and ties and overlaps their inner edges.
                // Its lower edge dips to (50, 34), giving a centre parting.
                Outlined(p, new VectorPath().MoveTo(25, 42).CubicTo(22, 12, 78, 12, 75, 42).CubicTo(70, 30, 58, 28, 50, 34).CubicTo(42, 28, 30, 30, 25, 42).Close(), hairPaint);
                break;
            case Hat.ShortHair:
                var curls = new VectorPath();
                // Seven curls follow an arch: x runs from 28 to 71.8 while y goes from 24 at the
                // ends up to 17 at the fourth. They share one path with the two side curls, so the
                // ink of all is laid before any fill.
                for (int k = 0; k < 7; k++) curls.AddCircle(28 + k * 7.3f, 24 - MathF.Sin(k / 6f * MathF.PI) * 7, 7);
                curls.AddCircle(26, 34, 6).AddCircle(74, 34, 6);
                Outlined(p, curls, hairPaint);
                break;
        }
    }

    private static void Face(Painter p, Rival r, int index, RivalMood mood)
    {
        // Patch and glasses follow from the headgear, not from index, so any character given that
        // Hat value gets them too.
        bool patch = r.Hat == Hat.Bandana;
        bool glasses = r.Hat == Hat.None;
        Brows(p, r, mood);
        Eye(p, 40, 46, mood, glasses);
        if (patch)
        {
            // The strap is drawn before the patch, which covers the part that crosses it. The
            // patch replaces the eye at x 60, so that eye is not painted at all.
            p.Stroke(new VectorPath().MoveTo(27, 34).LineTo(72, 48), 2.2f, Ink);
            Outlined(p, new VectorPath().AddEllipse(60, 46, 7, 6), Rgb(0x2A1A18), 2);
        }
        else Eye(p, 60, 46, mood, glasses);
        if (glasses)
        {
            // The lenses go over the finished eyes. With radius 8.5 about x 40 and 60 their inner
            // edges lie at 48.5 and 51.5, which is where the bridge starts and ends.
            p.Stroke(new VectorPath().AddCircle(40, 46, 8.5f).AddCircle(60, 46, 8.5f), 2.4f, Ink);
            p.Stroke(new VectorPath().MoveTo(48.5f, 46).LineTo(51.5f, 46), 2.4f, Ink);
            p.Fill(new VectorPath().AddEllipse(37, 42, 3, 1.6f).AddEllipse(57, 42, 3, 1.6f), Color.White.WithAlpha(0.55f));
        }
        // A button nose.
        p.Fill(new VectorPath().AddEllipse(50, 55, 3.4f, 2.6f), Light(r.Skin, 0.72f));
        p.Fill(new VectorPath().AddEllipse(49, 54, 1.2f, 0.8f), Color.White.WithAlpha(0.5f));
        // Freckles and moustache hang on the number alone. A character from outside the table must
        // therefore pass a number other than 0 or 1 to be drawn without them.
        if (index == 1) p.Fill(new VectorPath().AddCircle(36, 56, 0.9f).AddCircle(39, 58, 0.9f).AddCircle(61, 56, 0.9f).AddCircle(64, 58, 0.9f), Light(r.Skin, 0.62f));
        if (index == 0) Outlined(p, new VectorPath().MoveTo(41, 59.5f).CubicTo(44, 57, 48, 57.5f, 50, 58.5f).CubicTo(52, 57.5f, 56, 57, 59, 59.5f).CubicTo(55, 61, 45, 61, 41, 59.5f).Close(), Light(r.Hair, 1f), 1.6f);
        Mouth(p, mood);
        if (mood == RivalMood.Defeat)
        {
            // A sweat drop slides down the temple.
            var drop = new VectorPath().MoveTo(72, 30).CubicTo(76, 36, 77, 40, 72, 41).CubicTo(67, 40, 68, 36, 72, 30).Close();
            Outlined(p, drop, LinearGradient.Vertical(30, 41, Rgb(0xE8F8FF), Rgb(0x6AC0F0)), 1.8f);
        }
        else if (mood == RivalMood.Triumph)
        {
            // The sparkles sit near the edge of the backdrop, clear of the face. They and the
            // sweat drop above are the moods' signs outside the features; a neutral face has
            // neither.
            foreach (var (x, y, s) in new[] { (16f, 20f, 5f), (84f, 16f, 4f), (88f, 62f, 3.5f) }) Sparkle(p, x, y, s);
        }
    }

    private static void Brows(Painter p, Rival r, RivalMood mood)
    {
        var brow = r.Hat == Hat.None ? Light(r.Hair, 0.7f) : Light(r.Hair, 0.9f);
        // Y grows downward, so a negative value raises the whole brow.
        float lift = mood == RivalMood.Triumph ? -2.5f : 0f;
        // Glum brows rise in the middle; at ease they sit level with a friendly arch.
        float inner = mood == RivalMood.Defeat ? -3.5f : 0.5f;
        // The brows are laid twice, 3.6 wide in ink and then 1.6 in hair colour, which leaves 1 of
        // ink on either side. In defeat the inner ends come at 37 - 3.5 = 33.5, above the outer
        // ends at 37; at ease they are at 37.5, nearly level.
        p.Stroke(new VectorPath().MoveTo(34, 37 + lift).QuadTo(39, 34 + lift, 45, 37 + lift + inner), 3.6f, Ink);
        p.Stroke(new VectorPath().MoveTo(55, 37 + lift + inner).QuadTo(61, 34 + lift, 66, 37 + lift), 3.6f, Ink);
        p.Stroke(new VectorPath().MoveTo(34, 37 + lift).QuadTo(39, 34 + lift, 45, 37 + lift + inner), 1.6f, brow);
        p.Stroke(new VectorPath().MoveTo(55, 37 + lift + inner).QuadTo(61, 34 + lift, 66, 37 + lift), 1.6f, brow);
    }

    private static void Eye(Painter p, float x, float y, RivalMood mood, bool glasses)
    {
        if (mood == RivalMood.Triumph)
        {
            // Happy eyes squeezed into arches.
            p.Stroke(new VectorPath().MoveTo(x - 4.5f, y + 1.5f).QuadTo(x, y - 4.5f, x + 4.5f, y + 1.5f), 2.6f, Ink);
            // Closed eyes have no white, pupil or tear, and the glasses setting makes no
            // difference to them.
            return;
        }
        // Eyes behind glasses are a little shorter, leaving more room inside the lens.
        float h = glasses ? 4.4f : 5.2f;
        Outlined(p, new VectorPath().AddEllipse(x, y, 4.2f, h), Color.White, 1.8f);
        // The pupil drops by 1.6 in defeat for a downcast look; the glint is placed from the same
        // value and moves with it.
        float look = mood == RivalMood.Defeat ? 1.6f : 0.4f;
        p.Fill(new VectorPath().AddEllipse(x + 0.4f, y + look, 2.5f, 3f), Ink);
        p.Fill(new VectorPath().AddCircle(x - 0.6f, y + look - 1.2f, 0.9f), Color.White);
        // A pale blue tear under the eye. Its place depends on h, so it keeps the same gap below
        // both eye heights.
        if (mood == RivalMood.Defeat) p.Fill(new VectorPath().AddEllipse(x, y + h + 1.5f, 2.4f, 1f), Rgb(0x7AD0FF).WithAlpha(0.8f));
    }

    private static void Mouth(Painter p, RivalMood mood)
    {
        switch (mood)
        {
            case RivalMood.Triumph:
                // The ends sit at y 61 and the lower curve reaches about 70.8, while the upper
                // edge sags only to 62.5, so the mouth reads as wide open. Teeth and tongue are
                // then laid inside it.
                var grin = new VectorPath().MoveTo(38, 61).CubicTo(42, 74, 58, 74, 62, 61).CubicTo(54, 63, 46, 63, 38, 61).Close();
                Outlined(p, grin, Rgb(0x8A2234), 2);
                p.Fill(new VectorPath().MoveTo(40, 61.6f).CubicTo(46, 63.4f, 54, 63.4f, 60, 61.6f).LineTo(59, 64.5f).CubicTo(53, 66, 47, 66, 41, 64.5f).Close(), Color.White);
                p.Fill(new VectorPath().AddEllipse(50, 69.5f, 5, 2.2f), Rgb(0xFF7A8A));
                break;
            case RivalMood.Defeat:
                // An open line with no fill; its ends, at y 67, are lower than its middle, at
                // about 64, which turns the mouth down.
                p.Stroke(new VectorPath().MoveTo(41, 67).CubicTo(44, 62, 48, 64, 50, 65).CubicTo(52, 66, 56, 62, 59, 67), 2.6f, Ink);
                break;
            default:
                // The same construction as the grin but narrower and shallower: the lower curve
                // reaches about 66.5.
                var smile = new VectorPath().MoveTo(42, 62).CubicTo(45, 68, 55, 68, 58, 62).CubicTo(54, 64, 46, 64, 42, 62).Close();
                Outlined(p, smile, Rgb(0x8A2234), 1.8f);
                break;
        }
    }

    private static void Sparkle(Painter p, float x, float y, float s)
    {
        // Each of the four curves has the centre as its control point, which pulls the sides
        // inward and leaves four sharp points at distance s from the middle.
        var star = new VectorPath().MoveTo(x, y - s).QuadTo(x, y, x + s, y).QuadTo(x, y, x, y + s).QuadTo(x, y, x - s, y).QuadTo(x, y, x, y - s).Close();
        p.Fill(star, Color.White);
    }

    private static void Outlined(Painter p, VectorPath shape, Paint fill, float ink = 3.2f)
    {
        // The stroke is centred on the edge and the fill then covers its inner half, so the
        // visible line is half of ink: 1.6 units for the default 3.2. Filling first would let the
        // ink eat into the shape.
        p.Stroke(shape, ink, Ink);
        p.Fill(shape, fill);
    }

    /// <summary>
    /// A factor above 1 lightens and one below 1 darkens; alpha is kept. Results are capped at 1,
    /// so 0.9 times 1.2 gives 1 and not 1.08. Channels are capped separately, so a strong factor
    /// can shift the hue of a bright colour. There is no lower cap, so k must not be negative.
    /// </summary>
    private static Color Light(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);

    private static Color Rgb(int rgb) => Color.FromRgb(rgb);
}
