using Tovrel.Backend.Economy;
using Tovrel.Backend.Players;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Game;

/// <summary>One player's request inside its transaction. Making it brings the player up to the present day and season.</summary>
internal sealed class GameCall
{
    public GameCall(GameWorld world, Sql sql, Player player, GameForm form)
    {
        (World, Sql, Player, Form) = (world, sql, player, form);
        Now = world.Options.Time.GetLocalNow();
        Season = Season.Load(sql);
        Season.Admit(player);

        // A clock that is set back does not bring a day's rewards back.
        var day = DateOnly.FromDateTime(Now.DateTime).DayNumber;
        if (day > State.Today.Day)
            State.Today = new DayProgress { Day = day };
    }

    public GameWorld World { get; }

    public Sql Sql { get; }

    public Player Player { get; }

    public GameForm Form { get; }

    public DateTimeOffset Now { get; }

    public Season Season { get; }

    public PlayerState State => Player.State;

    public int Day => State.Today.Day;

    public long UnixTime => Now.ToUnixTimeSeconds();

    public Prize Give(Prize prize)
    {
        Player.Give(prize, Now);
        return prize;
    }

    public void Save(int ct, bool isPlay = false)
    {
        Sql.Save(Player, Form.Name, ct, Now, isPlay);
        Season.SaveIfChanged(Sql);
    }
}
