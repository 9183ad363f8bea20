namespace Tovrel.Frame;

public enum BadgeType
{
    Message,
    Achievement,
    Inventory,
}

/// <summary>The dot on a lobby button that tells of something new. It starts hidden, and remembers across runs how much was seen.</summary>
public sealed class Badge : BadgeDot
{
    public Badge(BadgeType type)
    {
        m_badgeType = type;
        Active = false;
    }

    public BadgeType m_badgeType { get; }

    /// <summary>The count that the player was last told of.</summary>
    public int preCount
    {
        get => Preferences.GetInt($"{m_badgeType}_BadgeCount");
        set => Preferences.SetInt($"{m_badgeType}_BadgeCount", value);
    }

    /// <summary>Shows by how much the count has grown, and hides when it has not.</summary>
    public void SetBadge(int count)
    {
        int added = count - preCount;
        Count = added;
        if (added > 0)
            preCount = count;
    }

    public void SetBadgeForce()
    {
        if (!Active)
            Label.Text = "!";
        Active = true;
    }

    /// <summary>The player has seen all <paramref name="curCount"/> entries.</summary>
    public void DisableBadge(int curCount)
    {
        preCount = curCount;
        Active = false;
    }
}
