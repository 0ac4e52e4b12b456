
namespace DinoDeck.Battle;

/// <summary>The opponent's face: 1 neutral, 2 triumph, 3 defeat.</summary>
public sealed class AI_Character_FACE_Animation_Manager : Behaviour
{
    public static AI_Character_FACE_Animation_Manager? instance;

    /// <summary>The opponent's character model, whose animator plays "idle", "won" and "lose_02".</summary>
    public GameObject? AI_char_Anim_Obj;

    /// <summary>The three expressions: neutral, triumph, defeat.</summary>
    public List<GameObject> All_Face_Exp_Obj = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AI_CHAR_Animation(int val)
    {
        foreach (var expression in All_Face_Exp_Obj) expression.SetActive(false);
        (string clip, int face) = val switch
        {
            3 => ("lose_02", 2),
            2 => ("won", 1),
            _ => ("idle", 0),
        };
        ModelClips.Play(AI_char_Anim_Obj, clip);
        if (face < All_Face_Exp_Obj.Count) All_Face_Exp_Obj[face].SetActive(true);
    }
}
