/*
 * Shows how many bonus spins are left and offers the two turning buttons while the cylinder can
 * turn. Show is called with the count, while the buttons follow the cylinder by themselves on each
 * update.
 */
namespace Tovrel.Machines.R6;

/// <summary>The bonus spins left, between the two buttons that turn the cylinder.</summary>
public sealed class BonusSpinPanel : SceneObject
{
    private readonly CylinderRoot cylinder;
    private readonly Picture plaque;
    private readonly Label tBonusSpinCount;
    /// <summary>
    /// Parent of both buttons, so that one flag shows or hides them together.
    /// </summary>
    private readonly SceneObject btnMachineRotate;

    public BonusSpinPanel(CylinderRoot cylinder)
    {
        this.cylinder = cylinder;
        Y = 218;
        plaque = Add(new Picture("r6/meter") { Size = new(330, 64) });
        tBonusSpinCount = plaque.Add((Theme.Title with { FontSize = 32 }).Label("", y: -1, width: 270));
        btnMachineRotate = Add(new SceneObject());
        AddButton("RotateLeft", -1, cylinder.LeftButton);
        AddButton("RotateRight", 1, cylinder.RightButton);
    }

    public void Show(int count)
    {
        string text = $"BONUS SPIN {count}";
        // The label's own text is the memory: repeating a count does not punch the plaque again.
        if (text == tBonusSpinCount.Text)
            return;

        tBonusSpinCount.Text = text;
        MenuBottom.DoAct_TextPunchScale(plaque, 5);
    }

    protected override void LateUpdate() => btnMachineRotate.Active = cylinder.CanTurn;

    /// <summary>
    /// The sign of side sets the place and mirrors the picture: -1 gives x -364 and a flipped
    /// arrow.
    /// </summary>
    private void AddButton(string name, int side, Action turn) => btnMachineRotate
        .Add(new Button(turn) { Name = name, Position = new(side * 364, -6), Size = new(76) })
        .Add(new Picture("r6/drum/turn") { Scale = new(side, 1) });
}
