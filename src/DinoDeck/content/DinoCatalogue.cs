
/*
 * Turns a hand-written table into the species array that the lookups here read. Build runs once,
 * when the class is initialised, and a row's position in the table becomes its card id. The id
 * then decides the class, through ClassOf, and the size, while the row supplies name, plan,
 * colours, pattern and ornament. Callers with an id from outside should ask IsValid before they
 * call Get or ClassOf.
 */
namespace DinoDeck.Content;

/// <summary>
/// The 49 dinosaurs of the game, one per card id: 0–25 common, 26–35 VIP, 36–38 mirror,
/// 39–48 epic (one per team picture set). Later ids are bigger and mightier.
/// </summary>
public static class DinoCatalogue
{
    /// <summary>
    /// Kept by hand and must equal the number of rows in Build. If it were larger, IsValid would
    /// accept ids for which Get throws; if smaller, the last rows would be refused as invalid.
    /// </summary>
    public const int Count = 49;

    // The class boundaries of the card ids; every other place reads them from here.
    public const int Highest_Common_Card = 25;
    /// <summary>
    /// Must stay one above Highest_Common_Card, as both are written out as numbers. The last VIP
    /// and last mirror ids are derived from the class that follows and move with it, here to 35 and
    /// 38.
    /// </summary>
    public const int First_VIP_Card = 26;
    public const int Last_VIP_Card = First_Mirror_Card - 1;
    public const int First_Mirror_Card = 36;
    public const int Last_Mirror_Card = First_Epic_Card - 1;
    /// <summary>
    /// Epic cards have no upper constant of their own; they run on to Count - 1.
    /// </summary>
    public const int First_Epic_Card = 39;

    /// <summary>
    /// Build calls ClassOf while this initialiser runs. That works because the boundaries are
    /// compile-time constants and need no initialising first.
    /// </summary>
    private static readonly DinoSpecies[] All = Build();

    /// <summary>
    /// Does no check of its own: an id outside the table ends in an IndexOutOfRangeException.
    /// </summary>
    public static DinoSpecies Get(int id) => All[id];

    public static bool IsValid(int id) => id >= 0 && id < Count;

    /// <summary>
    /// The same array behind a read-only interface, so the index in this list is the card id too.
    /// </summary>
    public static IReadOnlyList<DinoSpecies> Species => All;

    /// <summary>
    /// The arms are tried from top to bottom, so each needs only its upper bound: 36 fails the
    /// first two and matches &lt; 39, which gives Mirror. The id's range is not checked, and -1
    /// would come out as Common and 49 as Epic.
    /// </summary>
    public static CardClass ClassOf(int id) => id switch
    {
        < First_VIP_Card => CardClass.Common,
        < First_Mirror_Card => CardClass.Vip,
        < First_Epic_Card => CardClass.Mirror,
        _ => CardClass.Epic,
    };

    /// <summary>
    /// Row order is the data here. A row inserted in the middle shifts the ids after it, which
    /// changes their sizes and can push a dinosaur into another class. Ornament is more than a
    /// scale: the body and head builders compare it with thresholds, so a small change can add or
    /// remove a part. A crested dinosaur, for example, switches from a low crest to a long one at
    /// 0.5.
    /// </summary>
    private static DinoSpecies[] Build()
    {
        // name, plan, body, belly, marking, pattern, ornament
        var rows = new (string Name, DinoBodyPlan Plan, int Body, int Belly, int Mark, DinoPattern Pattern, float Ornament)[]
        {
            ("Compsognathus", DinoBodyPlan.Raptor, 0x7FB547, 0xE4EFA8, 0x4E7A2A, DinoPattern.Stripes, 0.1f),
            ("Microraptor", DinoBodyPlan.Raptor, 0x3E6FA8, 0xBFD8EE, 0x1F3D66, DinoPattern.Bands, 0.2f),
            ("Hypsilophodon", DinoBodyPlan.Crested, 0x9CC25A, 0xF0F2C0, 0x5F8A2E, DinoPattern.Spots, 0.1f),
            ("Psittacosaurus", DinoBodyPlan.Horned, 0xC99A4F, 0xF4E1B5, 0x8A5E25, DinoPattern.Spots, 0.15f),
            ("Oviraptor", DinoBodyPlan.Raptor, 0xD98A3A, 0xF7DDB2, 0x8C4A17, DinoPattern.Stripes, 0.45f),
            ("Dilophosaurus", DinoBodyPlan.Theropod, 0x5FA35A, 0xEADFA0, 0xD9573B, DinoPattern.Stripes, 0.6f),
            ("Gallimimus", DinoBodyPlan.Raptor, 0xC7B27A, 0xF6EED2, 0x8C7440, DinoPattern.Plain, 0.1f),
            ("Protoceratops", DinoBodyPlan.Horned, 0xB0A070, 0xEEE3C0, 0x6F6238, DinoPattern.Bands, 0.35f),
            ("Velociraptor", DinoBodyPlan.Raptor, 0xA86A3C, 0xF0D2A8, 0x4F2E16, DinoPattern.Stripes, 0.3f),
            ("Pachycephalosaurus", DinoBodyPlan.DomeHead, 0x7E8F4A, 0xE8E4B0, 0xC85A3A, DinoPattern.Spots, 0.6f),
            ("Parasaurolophus", DinoBodyPlan.Crested, 0x4E9A8A, 0xE2EEDC, 0xE0913A, DinoPattern.Bands, 0.8f),
            ("Iguanodon", DinoBodyPlan.Crested, 0x6F8E5A, 0xDCE3C2, 0x3E5530, DinoPattern.Plain, 0.2f),
            ("Deinonychus", DinoBodyPlan.Raptor, 0x8A3A6E, 0xF0D6E4, 0xF2C23A, DinoPattern.Stripes, 0.35f),
            ("Kentrosaurus", DinoBodyPlan.Plated, 0xB3763F, 0xF0D6B0, 0x6A3E1C, DinoPattern.Bands, 0.6f),
            ("Styracosaurus", DinoBodyPlan.Horned, 0x8A6A4A, 0xE9D9C0, 0xC23B2E, DinoPattern.Bands, 0.75f),
            ("Utahraptor", DinoBodyPlan.Raptor, 0x2E9A8A, 0xE4F2E0, 0x164A44, DinoPattern.Stripes, 0.45f),
            ("Stegosaurus", DinoBodyPlan.Plated, 0x5E8C4A, 0xE0E6B8, 0xD8703A, DinoPattern.Spots, 0.85f),
            ("Ankylosaurus", DinoBodyPlan.Armoured, 0x7A6A52, 0xD8CCB0, 0x4A3E2E, DinoPattern.Spots, 0.8f),
            ("Allosaurus", DinoBodyPlan.Theropod, 0xD08A3A, 0xF6E0BC, 0x7A3A1A, DinoPattern.Stripes, 0.35f),
            ("Carnotaurus", DinoBodyPlan.Theropod, 0xB8402E, 0xF2CDB4, 0x5C1A12, DinoPattern.Spots, 0.7f),
            ("Triceratops", DinoBodyPlan.Horned, 0x5A7A9A, 0xDCE4EC, 0x2E4660, DinoPattern.Bands, 1f),
            ("Diplodocus", DinoBodyPlan.Sauropod, 0x8A9A6A, 0xE6EAD0, 0x55603C, DinoPattern.Bands, 0.2f),
            ("Baryonyx", DinoBodyPlan.SailBack, 0x4A8A7A, 0xD8EEE4, 0x24483E, DinoPattern.Stripes, 0.3f),
            ("Brachiosaurus", DinoBodyPlan.Sauropod, 0x6E8AA8, 0xE0E8F0, 0x3A5270, DinoPattern.Spots, 0.5f),
            ("Giganotosaurus", DinoBodyPlan.Theropod, 0x6A4A8A, 0xE4D4EE, 0x2E1E48, DinoPattern.Stripes, 0.5f),
            ("Tyrannosaurus", DinoBodyPlan.Theropod, 0x3E5A34, 0xC8C89A, 0x1E2E18, DinoPattern.Stripes, 0.6f),

            ("Spinosaurus", DinoBodyPlan.SailBack, 0xD9A02E, 0xFFF0C0, 0x8A3A9A, DinoPattern.Bands, 1f),
            ("Therizinosaurus", DinoBodyPlan.Raptor, 0x9A5AC8, 0xF0E0FF, 0xFFD24A, DinoPattern.Stripes, 0.9f),
            ("Carcharodontosaurus", DinoBodyPlan.Theropod, 0xE0B030, 0xFFF4CC, 0x6A2A8A, DinoPattern.Stripes, 0.7f),
            ("Acrocanthosaurus", DinoBodyPlan.SailBack, 0x8A4AC0, 0xEEDDFF, 0xFFC83A, DinoPattern.Spots, 0.55f),
            ("Amargasaurus", DinoBodyPlan.Sauropod, 0xC89A2E, 0xFFF0C8, 0x7A2E9A, DinoPattern.Bands, 0.9f),
            ("Torosaurus", DinoBodyPlan.Horned, 0xB04AA8, 0xFFE0F6, 0xFFD040, DinoPattern.Bands, 1f),
            ("Tarbosaurus", DinoBodyPlan.Theropod, 0xD4882A, 0xFFEBC8, 0x5A1E7A, DinoPattern.Stripes, 0.65f),
            ("Mapusaurus", DinoBodyPlan.Theropod, 0x7A3AB0, 0xEAD6FF, 0xF2B636, DinoPattern.Spots, 0.75f),
            ("Argentinosaurus", DinoBodyPlan.Sauropod, 0xE2B84A, 0xFFF6D8, 0x8A4AB0, DinoPattern.Spots, 0.6f),
            ("Dreadnoughtus", DinoBodyPlan.Sauropod, 0x6A2E9A, 0xE8D4FF, 0xFFCC33, DinoPattern.Bands, 0.8f),

            ("Saurophaganax", DinoBodyPlan.Theropod, 0x6ACBE0, 0xF0FCFF, 0x2A6E9A, DinoPattern.Stripes, 0.8f),
            ("Gigantspinosaurus", DinoBodyPlan.Plated, 0x8AD8EA, 0xF4FEFF, 0x3A7AA8, DinoPattern.Bands, 1f),
            ("Puertasaurus", DinoBodyPlan.Sauropod, 0xB8E8F4, 0xFFFFFF, 0x4A8AB8, DinoPattern.Spots, 0.9f),

            ("Yutyrannus", DinoBodyPlan.Theropod, 0xD2342E, 0xFFD8C8, 0x3A0E0E, DinoPattern.Stripes, 0.9f),
            ("Daspletosaurus", DinoBodyPlan.Theropod, 0xA81E4A, 0xFFD0DC, 0xFF8A2E, DinoPattern.Spots, 0.85f),
            ("Suchomimus", DinoBodyPlan.SailBack, 0xE0502E, 0xFFE2C8, 0x5A0E2E, DinoPattern.Bands, 0.8f),
            ("Concavenator", DinoBodyPlan.SailBack, 0x8A1E6A, 0xFFD2EE, 0xFF6A3A, DinoPattern.Stripes, 0.7f),
            ("Sinoceratops", DinoBodyPlan.Horned, 0xC8283A, 0xFFD6D8, 0xFFB02E, DinoPattern.Bands, 1f),
            ("Regaliceratops", DinoBodyPlan.Horned, 0x7A1E8A, 0xF2D2FF, 0xFF4A4A, DinoPattern.Spots, 1f),
            ("Tyrannotitan", DinoBodyPlan.Theropod, 0x5A0E1E, 0xF0B8B8, 0xFF5A1E, DinoPattern.Stripes, 1f),
            ("Siats", DinoBodyPlan.Theropod, 0xB01E1E, 0xFFCCB8, 0x1E0A0A, DinoPattern.Bands, 0.95f),
            ("Patagotitan", DinoBodyPlan.Sauropod, 0xD8402A, 0xFFE8D0, 0x6A0E3A, DinoPattern.Bands, 1f),
            ("Meraxes", DinoBodyPlan.Theropod, 0x2E0E3A, 0xE0B0E8, 0xFF3A2E, DinoPattern.Stripes, 1f),
        };

        // Sized from the table and not from Count, so each row gets a slot.
        var result = new DinoSpecies[rows.Length];
        for (int id = 0; id < rows.Length; id++)
        {
            var r = rows[id];
            // Size grows with the id so a merged card visibly gets bigger; special classes stand taller still.
            float size = 0.6f + id / (float)(rows.Length - 1);
            // Size climbs in a straight line from 0.6 for id 0, through 1.1 for id 24, to 1.6 for
            // id 48. The cast to float matters: integer division would give 0 for each id but the
            // last. Adding rows flattens the slope and so resizes the existing dinosaurs.
            result[id] = new DinoSpecies(id, r.Name, ClassOf(id), r.Plan,
                Color.FromRgb(r.Body), Color.FromRgb(r.Belly), Color.FromRgb(r.Mark), r.Pattern, size, r.Ornament);
        }
        return result;
    }
}
