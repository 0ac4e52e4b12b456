using System.Collections;

namespace DinoDeck.Battle;

/// <summary>One of the opponent's three 3D deal buttons: squashed and lit for a moment when the opponent's hand presses it.</summary>
public sealed class AI_BT_PRESS_Effect : Behaviour
{
    /// <summary>The button's model; its material slots are its mesh parts (see <see cref="MaterialSlots"/>).</summary>
    public GameObject? Mesh_Obj;

    public int POS;

    /// <summary>Entry 0 the normal material, entry 1 the pressed one.</summary>
    public List<Color> New_Matirial = new();

    public bool IS_PRESS;

    /// <summary>Presses the button as the hand reaches it; a press during one is ignored.</summary>
    public void AI_BT_PRESS()
    {
        if (IS_PRESS) return;
        StartRoutine(Wait_Press());
    }

    // Hiding the button ends the routine, so no press is running any more.
    protected override void OnDisable() => IS_PRESS = false;

    private IEnumerator Wait_Press()
    {
        IS_PRESS = true;
        // The hand needs a moment to reach the button.
        yield return Wait.Seconds(0.25f);
        Transform.LocalScale = new Vector3(1f, 0.1f, 1f);
        Put_Material(1);
        yield return Wait.Seconds(0.2f);
        Put_Material(0);
        Transform.LocalScale = Vector3.One;
        IS_PRESS = false;
    }

    private void Put_Material(int entry)
    {
        if (entry < New_Matirial.Count) MaterialSlots.Set(Mesh_Obj, POS, New_Matirial[entry]);
    }
}
