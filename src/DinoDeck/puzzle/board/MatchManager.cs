using DinoDeck.Puzzle.Scores;
using Engine.Images;

namespace DinoDeck.Puzzle.Board;

/// <summary>
/// The puzzle mode's match state, alive from the mode's first scene for the rest of the run: the picture and
/// its scales, the difficulty, whether a game runs and how many pieces are in. A copy that a later scene creates
/// removes itself, so the first one keeps the state. It must sit on a root object: only roots outlive a scene. While a game runs it watches for the board to be solved.
/// </summary>
public sealed partial class MatchManager : Behaviour
{
    public static MatchManager? Instance;

    public Sprite? uploadedImage;
    public float scale16X, scale16Y, scale9X, scale9Y;
    public string difficultystr = PuzzleDifficulty.Easy;
    public bool gameState;
    public int placedPieces;
    public bool isOnTutorial;

    /// <summary>0 = single play, 1 = a multiplayer room.</summary>
    public int gameMode;

    /// <summary>0 = the player's own picture, 1 = a team picture set.</summary>
    public int jodoType;

    /// <summary>
    /// The picture as PNG, for handing to a room. It is encoded the first time it is read: encoding a large
    /// picture takes a quarter of a second, and single play never sends it.
    /// </summary>
    public byte[]? imageData
    {
        get => _imageData?.Value;
        set => _imageData = value == null ? null : new Lazy<byte[]>(value);
    }

    public RgbaImage? _texture;
    public bool winnerFound;

    /// <summary>The clock as last shown (whole minutes and seconds) and the elapsed time of a single picture or of a team set's picture.</summary>
    public float minutes, seconds, timer, jodoTeamTimer, jodoTeamScoreSum;
    public bool isComingFromInGame;
    public int winnerActorNumber = -1;
    public int PlayersCount, allPlayersCount;

    private Lazy<byte[]>? _imageData;
    private bool _owner;

    protected override void Awake() => _owner = LastingInstance.Claim(ref Instance, this);

    protected override void Start()
    {
        if (!_owner) return;
        GetUserName();
        GetProfilePic();
        difficultystr = PuzzleDifficulty.Easy;
        isComingFromInGame = false;
        AttachRooms();
    }

    protected override void OnDestroy()
    {
        if (!_owner) return;
        DetachRooms();
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        UpdateRooms();
        if (!gameState || !BoardRules.IsSolved(World.Scenes.ActiveSceneName, placedPieces)) return;
        // A solved team picture leads to the set's next picture or to its end, which the team set decides.
        if (jodoType == 1) return;
        winnerFound = true;
        gameState = false;
    }

    /// <summary>The play scene's clock has moved on: keep its reading and the game's time.</summary>
    public void Settime(float min, float sec, float time)
    {
        minutes = min;
        seconds = sec;
        if (jodoType != 0) jodoTeamTimer = time;
        else timer = time;
    }

    /// <summary>Sets the puzzle picture with the scales every picture gets for its size.</summary>
    public void SetUploadedImageData(Sprite image)
    {
        var scales = PictureScales.For(image.Width, image.Height);
        SetUploadedImageData(image, scales.SixteenX, scales.SixteenY, scales.NineX, scales.NineY);
    }

    public void SetUploadedImageData(Sprite image, float sixteenX, float sixteenY, float nineX, float nineY)
    {
        uploadedImage = image;
        scale16X = sixteenX;
        scale16Y = sixteenY;
        scale9X = nineX;
        scale9Y = nineY;
        _texture = image.Image;
        // A team picture in a room travels by its team number, so only other pictures are encoded.
        if (gameMode == 1 && jodoType == 1) return;
        _imageData = new Lazy<byte[]>(() => PngEncoder.Encode(CopyOf(image, opaque: true)));
    }

    public void ResetMatchManager()
    {
        uploadedImage = null;
        _texture = null;
        scale16X = scale16Y = scale9X = scale9Y = 0f;
        winnerActorNumber = -1;
        gameState = false;
        difficultystr = PuzzleDifficulty.Easy;
        isComingFromInGame = false;
        placedPieces = PlayersCount = allPlayersCount = 0;
        isOnTutorial = false;
        jodoType = 0;
        allPlayers.Clear();
        leaderboardList.Clear();
    }

    // A puzzle picture is sent without transparency, so a room receives exactly what the player saw; a profile
    // picture keeps its round edge.
    private static RgbaImage CopyOf(Sprite sprite, bool opaque)
    {
        var source = sprite.Image;
        var copy = new RgbaImage(sprite.Width, sprite.Height);
        for (int y = 0; y < sprite.Height; y++)
        {
            Array.Copy(source.Pixels, ((sprite.Y + y) * source.Width + sprite.X) * 4, copy.Pixels, y * sprite.Width * 4, sprite.Width * 4);
        }
        if (opaque)
            for (int i = 3; i < copy.Pixels.Length; i += 4) copy.Pixels[i] = 255;
        return copy;
    }
}
