/*
 * Builds the controls of the bottom bar and wires each to its handler. BuildButtons creates them
 * all, with Place to name and position those in the row. Controls that take turns share one spot:
 * Auto with AutoStop, and spin with stop and the free-spin picture. In each group only the first
 * starts active, so whoever shows one must hide the others.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Frame;

public sealed partial class MenuBottom
{
    private const float BarHeight = 84;
    private static readonly Vector2 MainButton = new(536, -8);

    private Picture spinFace;
    private Button btnSpin;
    private Button btnSpinStop;
    private Button btnAuto;
    private AutoStopButton btnAutoStop;
    private Button btnPays;
    private Button btnBetMinus;
    private Button btnBetPlus;
    private Button btnFullBet;
    private Toggle toggleFastMode;
    private SceneObject btnFree;
    private SceneObject layerAutoSpinSelector;
    private BettingLayer bettingLayer;

    /// <summary>
    /// Promises the compiler that these fields are set when the method returns. A new control field
    /// needs both its assignment below and its name in one of the lists.
    /// </summary>
    [MemberNotNull(nameof(spinFace), nameof(btnSpin), nameof(btnSpinStop), nameof(btnFree), nameof(btnAuto), nameof(btnAutoStop))]
    [MemberNotNull(nameof(btnPays), nameof(btnBetMinus), nameof(btnBetPlus), nameof(btnFullBet), nameof(toggleFastMode))]
    [MemberNotNull(nameof(layerAutoSpinSelector), nameof(bettingLayer))]
    private void BuildButtons()
    {
        // Starts disabled, so help cannot be opened until the button is enabled.
        btnPays = Place("Pays", -598, new IconButton("info", ButtonColour.Blue, () => Click(Delegate_Btn_Help)) { Interactable = false });
        // 0 and 1 stand for the minus and plus steps; the bet picker calls the same method with
        // the bet plus 10.
        btnBetMinus = Place("BetMinus", -310, new IconButton("minus", ButtonColour.Purple, () => Btn_BetPerLine(0), 52));
        btnBetPlus = Place("BetPlus", -96, new IconButton("plus", ButtonColour.Purple, () => Btn_BetPerLine(1), 52));
        btnFullBet = Place("FullBet", -18, Compact("BAR/MaxBet", ButtonColour.Gold, () => Click(Delegate_Btn_FullBatting)));
        var openPicker = Place("BetPicker", -203, new Button { Size = new(150, 60), Bounce = 0 });
        openPicker.Add(new Picture("kit/icons/up") { Size = new(14), Position = new(58, -17), Tint = Theme.Gold, Fit = Fit.Contain });
        // The picker attaches its own click handler to openPicker, which is why that button is
        // made without an action.
        bettingLayer = Add(new BettingLayer(this, openPicker));

        toggleFastMode = Place("Fast", 304, new Toggle { Size = new(52) });
        toggleFastMode.OffFace = toggleFastMode.Add(new Picture("kit/round_blue") { Stretch = Axes.Both });
        toggleFastMode.OnFace = toggleFastMode.Add(new Picture("kit/round_gold") { Stretch = Axes.Both });
        toggleFastMode.Add(new Picture("kit/icons/fast") { Size = new(28), Y = -1, Fit = Fit.Contain });
        // Time.Scale is global, so this speeds up whatever runs on scaled time, not just the
        // reels.
        toggleFastMode.Changed += fast => Time.Scale = fast ? 2 : 1;

        btnAuto = Place("Auto", 385, Compact("BAR/Auto", ButtonColour.Blue, Btn_AutoSpinSelector));
        // Shares its handler with the selector: 0 stops automatic play, while the selector passes
        // the chosen count.
        btnAutoStop = Place("AutoStop", 385, new AutoStopButton(() => Btn_AutoSpin(0)) { Active = false });
        // Btn_AutoSpinSelector is both the action of btnAuto and the menu's close callback, so it
        // has to serve for opening and for dismissing.
        layerAutoSpinSelector = Add(new AutoSpinSelector(Btn_AutoSpin, Btn_AutoSpinSelector));

        btnSpin = bottomTrans.Add(new Button { Name = "Spin", Position = MainButton });
        spinFace = btnSpin.Add(new Picture("frame/spin"));
        // Press and release are handled apart, so this button is given no click action.
        btnSpin.PointerDown += Btn_SpinDown;
        btnSpin.PointerUp += Btn_SpinUp;
        btnFree = bottomTrans.Add(new Picture("frame/spin_free") { Position = MainButton, Active = false });
        btnSpinStop = bottomTrans.Add(new Button(Btn_Stop) { Name = "Stop", Position = MainButton, Active = false });
        btnSpinStop.Add(new Picture("frame/spin_stop"));
    }

    private static TextButton Compact(string caption, ButtonColour colour, Action clicked) =>
        new(caption, colour, clicked) { Size = new(96, 58) };

    /// <summary>
    /// Overwrites the name and position of the control, so setting them in an initializer has no
    /// effect. Returning T lets the result go straight into a typed field.
    /// </summary>
    private T Place<T>(string name, float x, T control) where T : SceneObject
    {
        (control.Name, control.Position) = (name, new(x, 3));
        return bottomTrans.Add(control);
    }
}
