namespace Vorn.Content;

/// <summary>What every level must be, whoever drafted it.</summary>
internal static class Review
{
    public const int MaxTargets = 6;

    /// <summary>Streak pickups and the growth prop add up to this to a level's own score.</summary>
    private const int BonusScore = 60;

    /// <summary>Nobody has to clear the floor to grow: this share of what fits is always enough.</summary>
    private const float EatenShare = 0.75f;

    /// <summary>The largest that the hole can grow in a draft.</summary>
    public static float LargestHole(Draft draft) => Catalogue.SizeAt(draft.Score + BonusScore);

    /// <summary>The size that a player who misses some things still reaches.</summary>
    public static float AssuredSize(Draft draft)
    {
        var score = 0f;
        foreach (var pile in draft.Placements.Select(placement => placement.Pile).OrderBy(pile => pile.Need))
        {
            if (pile.Need > Catalogue.SizeAt(score))
                break;
            score += pile.Score * EatenShare;
        }

        return Catalogue.SizeAt(score);
    }

    /// <summary>Why a draft can't be a level; null if it can.</summary>
    public static string? Fault(Draft draft)
    {
        var assured = AssuredSize(draft);
        var targets = draft.Placements.FindAll(draft.IsTarget);
        if (targets.Count == 0 || draft.Targets.Count > MaxTargets)
            return $"it has {draft.Targets.Count} kinds of target, in {targets.Count} piles";
        if (LargestHole(draft) > draft.LargestHole)
            return $"the hole outgrows size {draft.LargestHole}";
        if (targets.Find(target => target.Pile.Need > assured) is { } tooLarge)
            return $"the hole may never be large enough for the {tooLarge.Pile.Kind.Name}";
        if (draft.Bombs == 0)
            return null;

        var survey = new BombSurvey(draft);
        if (survey.Capacity() < draft.Bombs)
            return "there is no room for its bombs";
        return survey.IsFair() ? null : "a bomb could bar the way to a target";
    }
}
