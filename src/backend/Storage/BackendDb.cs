using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.Identity.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Design;

namespace Tovrel.Backend.Storage;

/// <summary>The schema, and the accounts' way to it. The game's tables are read and written through <see cref="Sql"/>.</summary>
internal sealed class BackendDb(string connectionString, SemaphoreSlim writeGate, Action committed)
    : IdentityUserContext<Account, string, IdentityUserClaim<string>, ProfileLogin, IdentityUserToken<string>>
{
    public DbSet<SignInRow> SignIns => Set<SignInRow>();

    public DbSet<PlayerRow> Players => Set<PlayerRow>();

    /// <summary>
    /// Takes its turn with the game's transactions instead of polling SQLite's lock. A new security stamp ends every sign-in of its
    /// account, so the session key of the account's player ends with it, in the same transaction. An address that another account
    /// claimed since it was looked at is refused here, where no other save can come between.
    /// </summary>
    public override async Task<int> SaveChangesAsync(bool acceptAllChangesOnSuccess, CancellationToken cancellationToken = default)
    {
        var claims = ChangeTracker.Entries<Account>()
            .Where(entry => entry.Entity.NormalizedEmail is not null && (entry.State == EntityState.Added
                || (entry.State == EntityState.Modified
                    && entry.Property(a => a.NormalizedEmail) is var email && email.OriginalValue != email.CurrentValue)))
            .Select(entry => (entry.Entity.Id, Email: entry.Entity.NormalizedEmail))
            .ToList();
        var restamped = ChangeTracker.Entries<Account>()
            .Where(entry => entry.State == EntityState.Modified
                && entry.Property(a => a.SecurityStamp) is var stamp && stamp.OriginalValue != stamp.CurrentValue)
            .Select(entry => entry.Entity.Id)
            .ToList();
        await writeGate.WaitAsync(cancellationToken);
        try
        {
            await using var transaction = await Database.BeginTransactionAsync(cancellationToken);
            foreach (var (id, email) in claims)
            {
                if (await Users.AnyAsync(a => a.NormalizedEmail == email && a.Id != id, cancellationToken))
                    throw new DbUpdateException("Another account claimed this e-mail address at the same moment.");
            }

            var saved = await base.SaveChangesAsync(acceptAllChangesOnSuccess, cancellationToken);
            foreach (var id in restamped)
            {
                await Database.ExecuteSqlAsync(
                    $"UPDATE Players SET State = json_remove(State, '$.KeyDigest') WHERE AccountId = {id}", cancellationToken);
            }

            await transaction.CommitAsync(cancellationToken);
            committed();
            return saved;
        }
        finally
        {
            writeGate.Release();
        }
    }

    protected override void OnConfiguring(DbContextOptionsBuilder optionsBuilder) => optionsBuilder.UseSqlite(connectionString);

    protected override void OnModelCreating(ModelBuilder model)
    {
        base.OnModelCreating(model);
        // One account at a time claims an address, as saving checks; records from before may hold several claims, but one proof.
        model.Entity<Account>().HasIndex(a => a.NormalizedEmail, "ProvedEmailIndex").IsUnique().HasFilter("EmailConfirmed");
        model.Entity<ProfileLogin>().HasIndex(l => new { l.UserId, l.LoginProvider }).IsUnique();

        var signIns = model.Entity<SignInRow>().ToTable("SignIns");
        signIns.HasKey(s => s.TokenDigest);
        signIns.HasOne<Account>().WithMany().HasForeignKey(s => s.AccountId);

        var players = model.Entity<PlayerRow>().ToTable("Players", t => t.HasCheckConstraint("CK_Balances", "Gold >= 0 AND Jewels >= 0"));
        players.HasKey(p => p.UserNo);
        players.HasIndex(p => p.NicknameKey).IsUnique();

        // The leaderboards' orders, and the season's players without a score by member number.
        players.HasIndex(p => new { p.Exp, p.UserNo }).IsDescending(true, false);
        players.HasIndex(p => new { p.Season, p.SeasonExp, p.UserNo }).IsDescending(false, true, false);
        players.HasIndex(p => new { p.UserNo, p.Season, p.SeasonExp });
        players.HasOne<Account>().WithOne().HasForeignKey<PlayerRow>(p => p.AccountId);

        model.Entity<LedgerEntry>().ToTable("Ledger").HasOne<PlayerRow>().WithMany().HasForeignKey(e => e.UserNo);
        var jackpotWins = model.Entity<JackpotWinRow>().ToTable("JackpotWins");
        jackpotWins.HasOne<PlayerRow>().WithMany().HasForeignKey(w => w.UserNo);
        jackpotWins.HasIndex(w => new { w.Gold, w.Id }).IsDescending();

        var replies = model.Entity<ReplyRow>().ToTable("Replies");
        replies.HasKey(r => new { r.UserNo, r.Ct, r.Request });
        replies.HasOne<PlayerRow>().WithMany().HasForeignKey(r => r.UserNo);

        model.Entity<DocumentRow>().ToTable("Documents").HasKey(d => d.Name);
        model.Entity<ReceiptRow>().ToTable("Receipts").HasKey(r => r.OrderId);
        model.Entity<FinishedSeasonRow>().ToTable("FinishedSeasons").HasKey(s => s.Number);

        // Kept by triggers on Players, in the transaction of the write; a score that stays within its block writes none of them.
        model.Entity<BoardBlockRow>().ToTable("BoardBlocks").HasKey(b => new { b.Board, b.Lead, b.UserNo });
        model.Entity<BoardChunkRow>().ToTable("BoardChunks").HasKey(c => new { c.Board, c.Chunk });
        var shape = model.Entity<BoardShapeRow>().ToTable("BoardShape", t => t.HasCheckConstraint("CK_OneShape", "Id = 1"));
        shape.HasKey(s => s.Id);
        shape.Property(s => s.Id).ValueGeneratedNever();
    }

    /// <summary>Found by the tool that makes migrations.</summary>
    internal sealed class DesignFactory : IDesignTimeDbContextFactory<BackendDb>
    {
        public BackendDb CreateDbContext(string[] args) => new("Data Source=:memory:", new SemaphoreSlim(1), () => { });
    }
}
