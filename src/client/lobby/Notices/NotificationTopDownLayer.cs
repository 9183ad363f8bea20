using Tovrel.Economy;

namespace Tovrel.Lobby;

/// <summary>Drops short notifications in from the top of the screen, one after another. A click sends one away early.</summary>
public sealed class NotificationTopDownLayer : SceneObject
{
    private const float Rim = 14;

    private readonly Queue<SceneObject> popupQueue = [];
    private readonly Animator window;
    private readonly Button frame;
    private readonly SceneObject viewLayer;

    public NotificationTopDownLayer()
    {
        Stretch = Axes.Both;
        Layer = Layers.Notices;
        window = Add(new Animator("lobby/top_down") { Anchor = At.Top, Active = false });
        frame = window.Add(new Button(Btn_Skip) { Name = "Notification", Pivot = At.Top, Bounce = 0, Shaded = false });
        frame.Add(new Picture("lobby/plate") { Stretch = Axes.Both });
        viewLayer = frame.Add(new SceneObject());
    }

    /// <summary>For work on the frame: shows a sample whenever the layer is enabled, as soon as the achievements are loaded.</summary>
    public bool isEnableTest { get; set; }

    /// <summary>The frame takes the view's size, of up to 200 in height. The view is destroyed once it has been shown.</summary>
    public void AddToQueue(SceneObject view)
    {
        popupQueue.Enqueue(view);
        if (!window.Active)
            Run(CheckQueue());
    }

    public void Btn_Skip() => window.Play("Close");

    protected override void OnEnable()
    {
        if (isEnableTest)
            Run(QueueSample());
    }

    private IEnumerator QueueSample()
    {
        yield return Wait.Until(() => AchievementManager.Groups.Count > 0);
        var steps = AchievementManager.Groups[0].Steps;
        var group = new AchievementGroup(AchievementGroupID.EXP, steps[0].Id) { Steps = steps };
        group.SetReceivePlayerData(steps[0].Id, 0, 0, completed: false);
        var sample = new AchievementItem();
        sample.Ready(null, group, 1, 0);
        AddToQueue(sample);
    }

    private IEnumerator CheckQueue()
    {
        window.Active = true;
        while (popupQueue.TryDequeue(out var view))
        {
            viewLayer.Add(view);
            frame.Size = view.Size + new Vector2(2 * Rim);
            window.Play("Play");
            yield return Wait.Until(() => window.HasTag("Idle"));
            viewLayer.DestroyChildren();
        }

        window.Active = false;
    }
}
