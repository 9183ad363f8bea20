namespace Tovrel.Machines;

/// <summary>
/// What sets a machine's presentation apart; what it pays is its <see cref="MachineRules"/>. The defaults are the common design, and a
/// machine overrides only where it differs. A definition never changes: one serves every visit to its machine.
/// </summary>
public abstract class MachineDefinition(PROJECT project) : IMachine
{
    public PROJECT Project => project;

    public RxInfo Info { get; } = new(project);

    public MachineRules Rules { get; } = MachineCatalog.Find(project) ?? throw new ArgumentException($"{project} has no rules.");

    /// <summary>How long each step of the win presentation stands.</summary>
    public virtual float MatchAniTimeSec => 2.66f;

    /// <summary>The result line before the first spin.</summary>
    public virtual string Welcome => "Welcome";

    /// <summary>Whether the result line says "Win: 0" of lines that pay nothing.</summary>
    public virtual bool NamesZeroWin => true;

    public virtual bool HasFreeSpinBackground => true;

    /// <summary>Whether the header holds no meters, so that the logo may fill it.</summary>
    public virtual bool LogoStandsAlone => false;

    public virtual float LogoScale => LogoStandsAlone ? 0.92f : 0.72f;

    public virtual BoardLayout Layout => new(Rules.Columns, Rules.Rows, new(176, 156));

    public virtual ReelMotion Motion => new();

    /// <summary>Null for the player's effect volume.</summary>
    public virtual float? SpinButtonVolume => null;

    /// <summary>Whether the whirr of the reels starts over when a spin outlasts it.</summary>
    public virtual bool LoopsReelSound => false;

    public virtual StopSounds StopSounds => StopSounds.Common;

    public virtual StopPlanner Planner => StopPlanner.AfterTwoScatters;

    public virtual TransitionTable Transitions => TransitionTable.Common;

    public virtual ReportFormat Report => ReportFormat.Common;

    /// <summary>Games that only the developer panel opens.</summary>
    public virtual IEnumerable<DeveloperGame> DeveloperGames => [];

    /// <summary>The full name of one of this machine's own resources.</summary>
    public string Art(string name) => $"{project.ContentId()}/{name}";

    public string SymbolPicture(IconCore symbol) => Art($"symbols/{symbol.Key.ToLowerInvariant()}");

    public SceneObject CreateScene() => new GameManager(this);

    public virtual SlotMachine CreateMachine(GameManager scene) => new(scene);

    public virtual ReelBoard CreateBoard(SlotMachine machine) => new(machine);

    public virtual ReelDisplay CreateReel(ReelBoard board, int reelIndex) => new(board, reelIndex);

    public virtual IconBase CreateIcon(ReelDisplay reel) => new(reel);

    /// <summary>Asked each time the help opens, so that the pages can follow the bet and the level.</summary>
    public virtual IEnumerable<HelpPage> HelpPages(HelpBook book) => [book.Specials(), .. book.Pays(), book.PayLines(), book.HowToPlay()];
}
