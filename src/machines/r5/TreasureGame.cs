/*
 * Lets the player pick one of three turtles and reveals the multiplier that it brings. The base
 * game handles the pick and calls back here: OnPicked sends the others away, OnPickUndone restores
 * them, and Reveal plays the result. A separate animator acts out the reveal in place of the
 * chosen box.
 */
namespace Tovrel.Machines.R5;

/// <summary>The turtle pick: the chosen turtle swims to the middle and brings up a pearl with the multiplier.</summary>
public sealed class TreasureGame : ReportedPickGame
{
    private static readonly Vector2 turtleEndPos = new(0, 70);

    private readonly TreasureBox[] boxs;
    private readonly Animator turtleOpenAni;

    public TreasureGame(SlotMachine machine, int symbolCount) : base(machine, symbolCount, "r5/turtle_game", "POND/Touch")
    {
        treasureGameAni.Add(new Blur { Name = "blur", Order = -1, Strength = 0 });
        (string Place, Vector2 At)[] turtles = [("L", new(-290, 66)), ("R", new(290, 66)), ("T", new(0, 0))];
        // The order matters, since PickedIndex is used to index this array: 0 is left, 1 right and
        // 2 top.
        boxs = [.. turtles.Select(turtle => Stage.Add(AddPick(new TreasureBox(turtle.Place) { Position = turtle.At })))];
        turtleOpenAni = Stage.Add(new Animator("r5/score_turtle") { Active = false });
    }

    protected override float LineDelay => 0.25f;

    protected override void OnPicked(int index, IEnumerable<Button> others)
    {
        base.OnPicked(index, others);
        foreach (var turtle in others.Cast<TreasureBox>())
            turtle.Hide();
    }

    protected override void OnPickUndone()
    {
        base.OnPickUndone();
        // Resets the whole set, as the chosen turtle is idle already and loses nothing by it.
        foreach (var turtle in boxs)
            turtle.Ready();
    }

    protected override IEnumerator Reveal(int multiplier)
    {
        // The box vanishes as the animator appears at the same position on the same stage, so the
        // two look like one turtle.
        boxs[PickedIndex].Active = false;
        (turtleOpenAni.Position, turtleOpenAni.Active) = (boxs[PickedIndex].Position, true);
        turtleOpenAni.Find<Label>("figure").Text = $"x{multiplier}";
        turtleOpenAni.Play("TurtleScore_Action");
        turtleOpenAni.MoveTo(turtleEndPos, 0.25f).Eased(Ease.Linear);
        // A fixed wait that includes the quarter second of the swim to the middle.
        yield return Wait.Seconds(6);
        turtleOpenAni.Play("TurtleScore_Hide");
    }

    protected override IEnumerator Hide()
    {
        yield return treasureGameAni.Play("Bonus 01_Hide");
    }
}
