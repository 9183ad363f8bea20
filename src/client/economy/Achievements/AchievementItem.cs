/*
 * Draws one achievement of a group, with emblem, texts, progress bar and prize. The constructor
 * builds the parts empty, Ready then binds them to a group, and UpdateDisplay fills them from the
 * group's present state. Ready has to come first, since there is no group before it.
 * AchievementLayer calls UpdateDisplay again after a claim, while AchievementManager makes items
 * without a window as notices.
 */
namespace Tovrel.Economy;

/// <summary>An achievement's row: in the window with its claim button, or on its own as the notice of a completion.</summary>
public sealed class AchievementItem : SceneObject
{
    private const float NoticeWidth = 700;
    private const float ClaimRoom = 180;

    private readonly Picture emblem;
    private readonly Label subject;
    private readonly Label text;
    private readonly ProgressBar progress;
    private readonly SceneObject reward;
    private readonly TextButton receive;
    private readonly Picture stamp;
    private AchievementLayer? window;
    private AchievementGroup group = null!;
    private int notifiedId;

    public AchievementItem(float width = NoticeWidth)
    {
        Size = new(width, 96);
        Add(new Picture("kit/row") { Stretch = Axes.Both });
        emblem = Add(new Picture { Size = new(88), Dock = At.Left, X = 8 });
        subject = AddLine(Theme.Heading with { FontSize = 24, Gradient = Theme.GoldLeaf }, -28);
        text = AddLine(Theme.Body with { FontSize = 17 }, -2);
        progress = Add(new ProgressBar(380, 26) { Dock = At.Left, Position = new(106, 26) });
        reward = Add(new SceneObject { Anchor = At.Left, X = 540 });
        // The lambda reads window and group at the click, so it works although Ready sets them
        // only after construction.
        receive = Add(new TextButton("BUTTON/Receive", ButtonColour.Green, () => window?.Btn_Receive(group)) { Size = new(160, 58) });
        (receive.Dock, receive.X) = (At.Right, -16);
        stamp = Add(new Picture("shared/stamp") { Size = new(84), Anchor = At.Right, X = -ClaimRoom / 2 - 6 });
    }

    /// <param name="notifiedId">The achievement that a notice tells of; 0 for the group's current one.</param>
    public void Ready(AchievementLayer? window, AchievementGroup group, float opacity, int notifiedId)
    {
        (this.window, this.group, this.notifiedId, Alpha) = (window, group, notifiedId, opacity);
        Name = group.Id.ToString();
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        bool isNotice = notifiedId != 0;
        var step = isNotice ? group.Step(notifiedId) : group.Current;
        // A notice or a completed group shows its goal as the value, which keeps the bar full even
        // if the live value is lower: goal 100 and value 40 still show 100.
        long value = isNotice || group.IsCompleted ? step.Goal : group.Value;
        // The rank counts the steps up to this one: of the ids 11, 12 and 13, step 12 is 2/3.
        int rank = group.Steps.Count(other => other.Id <= step.Id);
        emblem.Source = $"shared/achievements/{group.Id.ToString().ToLowerInvariant()}";
        subject.Text = $"{Words.Of($"ACHIEVEMENT/{group.Id}")}  <size=17>{rank}/{group.Steps.Count}</size>";
        // The doubled braces leave a literal {0} in the key, as in "ACHIEVEMENT/GOLD{0}", which
        // tells it from the subject's key.
        text.Text = Words.Of($"ACHIEVEMENT/{group.Id}{{0}}", step.Goal);
        // Without the cast the division would be between integers and give 0 until the goal is
        // reached; 30 of 40 gives 0.75.
        progress.Value = (float)value / step.Goal;
        progress.Label.Text = isNotice ? Words.Of("ACHIEVEMENT/Reached") : Words.Fraction(value, step.Goal);

        // The gem test is a range, so it depends on the order of GGameItem. A prize of another
        // kind shows neither a reward nor a claim button.
        bool hasReward = step.Prize.Kind is GGameItem.Jewel or GGameItem.Gold or (>= GGameItem.GemEmerald and <= GGameItem.GemTopaz);
        reward.DestroyChildren();
        if (hasReward)
            ShowReward(step.Prize);
        stamp.Active = !isNotice && group.IsCompleted;
        receive.Active = hasReward && window != null && !isNotice && !group.IsCompleted;
        // The button stays visible but disabled until a step is reached and unclaimed.
        receive.Interactable = group.Claimable.Any();
    }

    private void ShowReward(ItemGame prize)
    {
        reward.Add(prize.Kind.Icon(68));
        reward.Add((Theme.Strong with { FontSize = 17, Colour = Theme.Lilac }).Label(prize.GetName(), 42, -15, 108, At.Left));
        reward.Add(Theme.Number.Label(prize.Amount(), 42, 12, 108, At.Left));
    }

    private Label AddLine(TextStyle style, float y) =>
        Add(new Label("", style) { Dock = At.Left, Align = At.Left, Position = new(108, y), Width = 380 });
}
