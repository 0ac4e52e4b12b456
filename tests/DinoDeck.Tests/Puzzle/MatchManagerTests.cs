/*
 * Checks the match state that outlives a scene: there is one instance, a reset clears it, and an
 * uploaded picture fills several of its fields. Each test makes its own World and steps it once
 * before using the manager, so that the component has started. SetUploadedImageData reads gameMode
 * and jodoType, so those must be set before the picture is handed over.
 */
using DinoDeck.Puzzle.Board;
using Engine.Core;
using Engine.Images;
using Engine.UI;

namespace DinoDeck.Tests.Puzzle;

public sealed class MatchManagerTests
{
    [Fact]
    public void The_match_state_survives_scene_changes_and_a_later_copy_removes_itself()
    {
        var world = new World();
        foreach (var scene in new[] { "Play+Upload+Difficulty", "9xPuzzleScreen" })
            world.Scenes.Register(scene, w => w.CreateObject("MatchManager").AddComponent<MatchManager>());
        world.Scenes.LoadNow("Play+Upload+Difficulty");
        world.Step();
        var first = MatchManager.Instance!;
        // Values unlike the defaults mark this instance; a fresh copy would show Easy and 0 in the
        // checks below.
        first.difficultystr = "Hard";
        first.jodoType = 1;

        world.Scenes.LoadNow("9xPuzzleScreen");
        world.Step();
        // The second frame gives the copy made by the new scene time to start and be removed
        // before the objects are counted.
        world.Step();

        Assert.Same(first, MatchManager.Instance);
        // Hidden objects are included, so a copy that was only switched off would still fail the
        // test.
        Assert.Equal([first], world.FindAll<MatchManager>(includeHidden: true));
        Assert.Equal("Hard", first.difficultystr);
        Assert.Equal(1, first.jodoType);
    }

    [Fact]
    public void A_reset_brings_back_the_start_values_but_keeps_the_game_mode()
    {
        var world = new World();
        MatchManager match;
        using (world.Building()) match = world.CreateObject("MatchManager").AddComponent<MatchManager>();
        world.Step();
        match.gameMode = 1;
        // Gives the picture, texture and scales something to lose, so the null and zero checks
        // after the reset prove something.
        match.SetUploadedImageData(new Sprite("picture", new RgbaImage(30, 20)));
        (match.difficultystr, match.gameState, match.placedPieces, match.isOnTutorial, match.jodoType) = ("Hard", true, 7, true, 1);
        (match.winnerActorNumber, match.isComingFromInGame, match.PlayersCount, match.allPlayersCount) = (3, true, 2, 4);

        match.ResetMatchManager();

        Assert.Null(match.uploadedImage);
        Assert.Null(match._texture);
        Assert.Equal([0f, 0f, 0f, 0f], [match.scale16X, match.scale16Y, match.scale9X, match.scale9Y]);
        Assert.Equal(("Easy", false, 0, false, 0), (match.difficultystr, match.gameState, match.placedPieces, match.isOnTutorial, match.jodoType));
        // The winner goes back to -1 and not to 0, unlike the counts beside it.
        Assert.Equal((-1, false, 0, 0), (match.winnerActorNumber, match.isComingFromInGame, match.PlayersCount, match.allPlayersCount));
        Assert.Equal(1, match.gameMode);
    }

    /// <summary>
    /// Only gameMode 1 together with jodoType 1 leaves imageData null; either one alone still
    /// encodes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, false)]
    public void The_picture_gets_its_scales_and_travels_as_an_opaque_png_unless_it_is_a_team_picture_in_a_room(int gameMode, int jodoType, bool encoded)
    {
        var world = new World();
        MatchManager match;
        using (world.Building()) match = world.CreateObject("MatchManager").AddComponent<MatchManager>();
        world.Step();
        (match.gameMode, match.jodoType) = (gameMode, jodoType);
        var picture = new RgbaImage(60, 30);
        // The pixel goes in with alpha 40 and must come back with 255 and the same colour, which
        // shows that alpha is replaced and not blended into the colour.
        picture.SetPixel(5, 7, 200, 100, 50, 40);
        var sprite = new Sprite("picture", picture);

        match.SetUploadedImageData(sprite);

        Assert.Same(sprite, match.uploadedImage);
        Assert.Equal(PictureScales.For(60, 30), new PictureScales(match.scale16X, match.scale16Y, match.scale9X, match.scale9Y));
        Assert.Equal(encoded, match.imageData != null);
        // The scales are checked in every case, but without encoded data there is nothing to
        // decode.
        if (!encoded) return;
        var sent = ImageDecoder.Decode(match.imageData!);
        Assert.Equal((60, 30), (sent.Width, sent.Height));
        Assert.Equal(((byte)200, (byte)100, (byte)50, (byte)255), sent.GetPixel(5, 7));
    }
}
