namespace Tovrel.Machines.R6;

/// <summary>
/// The drum that carries the reel sets. It has eight faces, of which no more than three are ever in sight, so each set simply rides on
/// whichever of every third face is nearest the player: the drum can turn for ever, and all three sets can be watched at once.
/// </summary>
public sealed class CylinderRoot : Animator
{
    public const int Sets = 3;
    public const float TurnSeconds = 0.75f;

    private const int NoMachine = 99;
    private const int ChangeTrack = 1;
    private const int LevelTrack = 2;
    private const float FaceDegrees = 45;

    private static readonly float Radius = CylinderFace.Pitch / 2 / float.TanPi(FaceDegrees / 360);

    private readonly Func<int> activeCount;
    private readonly Turntable table;
    private readonly CylinderFace[] faces;
    private Tween? turning;
    private int machine;

    /// <summary>The face in front, counted on without end; a fraction while turning.</summary>
    private float front;

    public CylinderRoot(IEnumerable<ReelSetBoard> sets, Func<int> activeCount) : base("r6/cylinder")
    {
        this.activeCount = activeCount;
        table = Add(new Turntable { Name = "table", Depth = Radius, EyeDistance = 1900, Order = -1 });
        faces = [.. sets.Select(set => table.Add(new CylinderFace(set)))];
    }

    /// <summary>The reel set that faces the player.</summary>
    public int CurMachine { get; private set; }

    /// <summary>Whether there is more than one set to turn to.</summary>
    public bool CanTurn => activeCount() > 1;

    /// <summary>Animated: faces of turn on top of the chosen one.</summary>
    public float Whirl { get; set; }

    /// <summary>Animated: the opacity of all but the master set.</summary>
    public float Drum { get; set; }

    public bool IsLook(int displayNumber) => CurMachine == displayNumber;

    /// <summary>Turns to a set from the next frame on; one that is in front already takes a bow.</summary>
    public void ChangeMachine(int displayNumber)
    {
        if (IsLook(displayNumber))
            CurMachine = NoMachine;
        machine = displayNumber;
    }

    public void LeftButton() => machine = (machine + 1) % activeCount();

    public void RightButton() => machine = (machine + activeCount() - 1) % activeCount();

    public void ActBonusLevel() => Act(nameof(ActBonusLevel));

    public void ActBaseLevel() => Act(nameof(ActBaseLevel));

    /// <summary>The view of the special levels: the drum, and every set on it, fade in around the master set.</summary>
    public Tween ShowDrum(float seconds) => this.TweenValue(Drum, 1, seconds, drum => Drum = drum);

    /// <summary>The view of the base level: the master set at full size, without its drum, comes up from below.</summary>
    public Tween RaiseMasterAlone(float seconds)
    {
        ClearTracks();
        (Scale, Whirl, Drum, Y, Alpha) = (Vector2.One, 0, 0, 300, 0);
        this.FadeTo(1, seconds / 2);
        return this.MoveYTo(0, seconds).Eased(Ease.OutCubic);
    }

    protected override void Update()
    {
        base.Update();
        if (machine != CurMachine)
        {
            CurMachine = machine;
            turning?.Kill();
            turning = this.TweenValue(front, NearestFace(machine, front), TurnSeconds, face => front = face).Eased(Ease.InOutCubic);
            Play("Cylinder_Ani_Root_Change", ChangeTrack);
        }

        Arrange(front + Whirl);
    }

    private static int NearestFace(int set, float to) => set + Sets * (int)MathF.Round((to - set) / Sets);

    private void Act(string state)
    {
        Log.Info(state);
        Play(state, LevelTrack);
    }

    /// <summary>The next set lies to the left, on the side of the button that fetches it.</summary>
    private void Arrange(float position)
    {
        for (int set = 0; set < faces.Length; set++)
        {
            var face = faces[set];
            float aside = position - NearestFace(set, position);
            var (sin, cos) = float.SinCosPi(aside * FaceDegrees / 180);
            (face.X, face.Z, face.Yaw) = (sin * Radius, cos * Radius, aside * FaceDegrees);
            face.Reveal(Drum);
        }
    }
}
