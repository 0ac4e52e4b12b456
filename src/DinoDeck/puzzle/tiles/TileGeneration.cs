using DinoDeck.Content.Art;
using DinoDeck.Puzzle.Upload;
using Engine.Diagnostics;
using Engine.Images;

namespace DinoDeck.Puzzle.Tiles;

/// <summary>
/// The tab inspector: a content picture shrunk to one tile, with the top edge's tab drawn over it in red, so
/// a change to the tab's curve can be seen before it reaches the boards. Shown by its object's image.
/// </summary>
public sealed class TileGeneration : Behaviour
{
    public static readonly Color CurveColour = new(1, 0, 0, 1);

    public string ImageFileName = Path.Combine(LibraryPictures.Folder, LibraryPictures.FileName(1));
    public RgbaImage? mTextureOriginal;

    protected override void Start()
    {
        var loaded = SpriteUtils.LoadTexture(World.Services.DataFolders.ContentPath, ImageFileName);
        mTextureOriginal = loaded == null ? null : CroppedPicture.Preview(loaded, Tile.W);
        if (mTextureOriginal == null) Log.Warning("Texture is not readable");
        // With no picture the curve is still drawn, on the tile's blank square.
        var shown = mTextureOriginal == null ? new RgbaImage(Tile.W, Tile.W) : new RgbaImage(mTextureOriginal.Width, mTextureOriginal.Height, (byte[])mTextureOriginal.Pixels.Clone());
        new Tile(shown).DrawCurve(Tile.Direction.UP, Tile.PosNegType.POS, CurveColour).DrawOn(shown);
        if (GetComponent<Image>() is { } image) image.Sprite = SpriteUtils.CreateSpriteFromTexture2D(shown, 0, 0, shown.Width, shown.Height, 1);
    }
}
