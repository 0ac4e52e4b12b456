/*
 * Checks the battle scenery as data, without drawing it. Arenas and the table are measured
 * together because they share a ground height and a triangle budget, and their meshes go through
 * MeshAssert. The table test then looks at how the two halves and their card anchors lie, and the
 * last test at the projectile of each card class and the numbers in the particle bursts.
 */
using DinoDeck.Content;

namespace DinoDeck.Tests.Content;

public class SceneryTests
{
    [Fact]
    public void Arenas_are_distinct_well_formed_and_within_budget()
    {
        var table = BattleTable.Build();
        var arenas = ArenaCatalogue.All.ToList();
        Assert.Equal(3, arenas.Count);
        Assert.Equal(3, arenas.Select(a => a.Name).Distinct().Count());
        Assert.Equal(3, arenas.Select(a => a.SkyTop).Distinct().Count());
        foreach (var arena in arenas)
        {
            // The budget is for arena and table together, so triangles added to the table count
            // against all three arenas.
            Assert.InRange(arena.TriangleCount + table.TriangleCount, 5000, 24000);
            Assert.Equal(table.GroundY, arena.GroundY);
            // One mesh can be placed many times in an arena; Distinct checks it once.
            foreach (var placed in arena.Meshes.Select(m => m.Mesh).Distinct()) MeshAssert.WellFormed(placed);
            Assert.True(arena.FogStart < arena.FogEnd);
            // A Y of at most -0.3 makes the light fall clearly downwards instead of skimming the
            // ground.
            Assert.InRange(arena.LightDirection.Y, -1f, -0.3f);
        }
        // Levels count from 1 and arenas from 0, and the three arenas repeat: level 4 gives (4 -
        // 1) % 3 = 0, the same arena as level 1.
        Assert.Same(ArenaCatalogue.Get(0), ArenaCatalogue.ForLevel(1));
        Assert.Same(ArenaCatalogue.Get(0), ArenaCatalogue.ForLevel(4));
        Assert.NotSame(ArenaCatalogue.ForLevel(1), ArenaCatalogue.ForLevel(2));
    }

    [Fact]
    public void Table_halves_split_the_felt_with_each_anchor_on_its_own_side()
    {
        var t = BattleTable.Build();
        foreach (var m in t.Meshes) MeshAssert.WellFormed(m.Mesh);
        // The halves may share an edge, hence <=. The player's half lies on the negative Z side.
        Assert.True(t.PlayerHalf.Max.Z <= t.OpponentHalf.Min.Z, "halves overlap");
        Assert.True(t.PlayerCardAnchor.Z < 0 && t.OpponentCardAnchor.Z > 0);
        static bool Inside(Engine.Mathematics.BoundingBox b, System.Numerics.Vector3 p) =>
            p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y && p.Z >= b.Min.Z && p.Z <= b.Max.Z;
        Assert.True(Inside(t.PlayerHalf, t.PlayerCardAnchor) && Inside(t.OpponentHalf, t.OpponentCardAnchor));
        // The legs stand on the arena ground.
        Assert.Equal(t.GroundY, t.Meshes.Min(m => System.Numerics.Vector3.Transform(m.Mesh.Bounds.Min, m.Transform).Y), 3);
    }

    [Fact]
    public void Projectiles_and_effects_are_playable_data()
    {
        var colours = new HashSet<Engine.Mathematics.Color>();
        foreach (var cls in Enum.GetValues<CardClass>())
        {
            var p = ProjectileModel.For(cls);
            MeshAssert.WellFormed(p.Core);
            MeshAssert.WellFormed(p.Glow);
            Assert.True(p.Radius > 0 && p.Core.Bounds.Size.X < 1f);
            colours.Add(p.LightColor);
        }
        // Four distinct light colours are expected, so a new card class changes this number.
        Assert.Equal(4, colours.Count);
        Assert.Equal(CardClass.Epic, ProjectileModel.For(40).Class);

        // Puts the hit bursts of all dinosaurs and the bursts of each despawn list into one list,
        // so the same limits apply to both.
        var bursts = Enumerable.Range(0, DinoCatalogue.Count).SelectMany(DinoEffects.Hit)
            .Concat(DinoEffects.Despawn.SelectMany(d => d)).ToList();
        Assert.Equal(3, DinoEffects.Despawn.Count);
        Assert.All(bursts, b =>
        {
            Assert.True(b.Count > 0 && b.Colors.Count > 0);
            Assert.True(b.SpeedMin <= b.SpeedMax && b.LifetimeMin > 0 && b.LifetimeMin <= b.LifetimeMax);
            Assert.True(b.SizeStart > 0 && b.SizeEnd >= 0);
        });
        Assert.True(DinoEffects.Hit(48)[0].Count > DinoEffects.Hit(0)[0].Count, "a bigger dinosaur throws more sparks");
    }
}
