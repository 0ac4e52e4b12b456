using System.Collections.Concurrent;
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// The puzzle pictures of the ten cricket teams, square, painted by code in each team's colours: the ground
/// under lights, bat and ball, the cup, the crowd and the crest, in that order. Teams 1 to 5 also have a
/// sixth picture, the bowled wicket, which ships as a library file rather than being painted at run time.
/// </summary>
public static class TeamPictures
{
    public const int Size = 640;

    private static readonly Action<Painter, int, TeamPalette>[] Scenes =
        [StadiumScene.Draw, BatAndBallScene.Draw, TrophyScene.Draw, CrowdScene.Draw, TeamCrest.Draw];

    private static readonly ConcurrentDictionary<(int, int), Sprite> Cache = new();

    /// <summary>How many pictures a team's set has before the library files are added.</summary>
    public static int Count => Scenes.Length;

    /// <summary>Picture <paramref name="index"/> (0-based) of team 1..10, painted on first draw and then shared.</summary>
    public static Sprite Get(int team, int index)
    {
        TeamPalette.For(team);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        return Cache.GetOrAdd((team, index), key => new Sprite($"team {key.Item1} picture {key.Item2}", Size, Size, () => Render(key.Item1, key.Item2)));
    }

    public static RgbaImage Render(int team, int index) => Paint(Scenes[index], team);

    /// <summary>The bowled wicket of team 1..5, the picture its library file holds.</summary>
    public static RgbaImage RenderBowled(int team) => Paint(BowledScene.Draw, team);

    private static RgbaImage Paint(Action<Painter, int, TeamPalette> scene, int team)
    {
        var palette = TeamPalette.For(team);
        var image = new RgbaImage(Size, Size);
        var p = new Painter(image);
        p.Scale(Size / CricketKit.Side);
        scene(p, team, palette);
        return image;
    }
}
