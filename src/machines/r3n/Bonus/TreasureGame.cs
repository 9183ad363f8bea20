/*
 * Runs a pick of three boxes as one coroutine, Open: intro, pick, reveal, a press on OK, and a
 * fade out. The constructor lays out the boxes and registers them with PickGame; TakePick then
 * leaves the chosen index and row in PickedIndex and Won, from which the box is opened.
 */
using Tovrel.Rules.R3;

namespace Tovrel.Machines.R3N;

/// <summary>One pick of three, on a table of its own. Only the developer panel opens it, and its prize goes to nobody.</summary>
public sealed class TreasureGame : PickGame
{
    private readonly Blur blur;
    private readonly Box groupBoxBackground;
    private readonly Animator treasureGameAni;
    private readonly Label winCoin;
    private readonly Button groupUI;

    public TreasureGame(SlotMachine machine) : base(machine, holdsKeys: false)
    {
        blur = Add(new Blur { Strength = 0, Tint = SKColors.Gray });
        groupBoxBackground = Add(new Box(SKColors.Black) { Stretch = Axes.Both, Alpha = 0 });
        treasureGameAni = Add(new Animator("r3/treasure_game"));
        var body = treasureGameAni.Find<SceneObject>("body");
        // Places the boxes at -240, 0 and 240. Only TreasureBox objects are registered as picks,
        // which the cast in Open relies on.
        for (int box = -1; box <= 1; box++)
            treasureGameAni.Find<SceneObject>("boxes").Add(AddPick(new TreasureBox { X = box * 240 }));
        winCoin = body.Add(Theme.Number.Label("", y: 122));
        groupUI = body.Add(new TextButton("BUTTON/OK", ButtonColour.Green) { Y = 190, Alpha = 0, Active = false });
    }

    protected override float AutoPickSeconds => 3;

    /// <summary>The whole game. The window is gone when it ends.</summary>
    public IEnumerator Open(long coin)
    {
        blur.FadeStrength(1, 0.75f);
        SoundManager.SetBGM_Volume(0.2f, SoundManager.Ducked);
        SoundManager.PlaySfx(R3Sound.TREASURE_INTRO);
        // This is the amount handed in by the caller; the prize drawn later does not change it.
        winCoin.Text = KData.ParsePoint(coin);
        yield return Wait.Seconds(6.5f);

        // The row is drawn from a local table, with the machine's own luck.
        yield return TakePick(() => RowDraw.Local(R3Rules.TreasureGameRows, Machine.Luck));
        ((TreasureBox)Picks[PickedIndex]).Open(Won!);
        // The box shows its multiplier a second after it opens, so this leaves about four seconds
        // to read it.
        yield return Wait.Seconds(5);
        groupUI.FadeTo(1, 0.5f);
        yield return WaitForPress(groupUI, autoSeconds: 0);

        SoundManager.PlaySfx(SOUNDFX.BTN);
        SoundManager.RestoreMusic(0.2f);
        winCoin.Text = "";
        treasureGameAni.Play("LayerBonus1_hide");
        groupBoxBackground.FadeTo(0, 0.5f);
        // The blur takes as long as the hiding animation, so waiting for it lets both finish
        // before the window is destroyed.
        yield return blur.FadeStrength(0, treasureGameAni.Length("LayerBonus1_hide"));
        Destroy();
    }

    protected override void OnPicked(int index, IEnumerable<Button> others)
    {
        SoundManager.PlaySfx(R3Sound.TREASURE_SELECT);
        groupBoxBackground.FadeTo(0.5f, 0.75f);
        foreach (var box in others)
            box.Active = false;
    }
}
