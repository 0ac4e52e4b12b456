using DinoDeck.UI;
using DinoDeck.Battle;
using DinoDeck.Deck;
using DinoDeck.Rewards;

namespace DinoDeck.Scenes;

/// <summary>
/// What the builders of the main scene share: the controller and the drawing layers, bottom to top — the
/// home and battle HUD, the deck screen (its layer rises while a card is dragged), the dialogs, and an
/// overlay for coins flying in over everything.
/// </summary>
public sealed class SceneContext
{
    public SceneContext(World world)
    {
        World = world;
        var controller = world.CreateObject("UI_Manager");
        Manager = controller.AddComponent<UI_Manager>();
        // The controller's helpers sit on its object: the coin counter, the key row, the deck screen and the end of the battle.
        Coins = controller.AddComponent<CoinCounter>();
        Keys = controller.AddComponent<KeyRow>();
        DeckPanel = controller.AddComponent<DeckScreenPanel>();
        End = controller.AddComponent<BattleEnd>();
        Hud = Layer("HUD", CanvasOrder.Hud);
        DeckScreen = Layer("DeckScreenCanvas", CanvasOrder.DeckScreen);
        Dialogs = Layer("Dialogs", CanvasOrder.Dialogs);
        Overlay = Layer("Overlay", CanvasOrder.Overlay);
    }

    public World World { get; }
    public UI_Manager Manager { get; }
    public CoinCounter Coins { get; }
    public KeyRow Keys { get; }
    public DeckScreenPanel DeckPanel { get; }
    public BattleEnd End { get; }
    public GameObject Hud { get; }
    public GameObject DeckScreen { get; }
    public GameObject Dialogs { get; }
    public GameObject Overlay { get; }

    private GameObject Layer(string name, int order)
    {
        var o = World.CreateUiObject(name);
        o.AddComponent<Canvas>().SortingOrder = order;
        return o;
    }
}
