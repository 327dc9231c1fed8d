namespace Vorn.Game.Level;

// What swallowing earns, and how the hole grows with it.
public sealed partial class TripleScene
{
    private const float SwallowSoundInterval = 0.05f;
    private const float GrowthRate = 5;
    private const float RadiusTolerance = 0.001f;
    private const float ZoomPerScale = 0.56f;

    public int currentScore;

    /// <summary>Coins picked up in this level.</summary>
    public int currentDiamonds;

    public IReadOnlyList<HoleUpgradeConfig> holeUpgradeConfigs = [];

    /// <summary>The growth reached, without the size-up prop.</summary>
    public float currentHoleScale = HoleScale;

    public float currentRadius = HoleRadius;
    public float targetRadius = HoleRadius;

    /// <summary>The radius is easing toward its target.</summary>
    public bool updateHoleRadius;

    private Hole hole = null!;

    public void OnRemoveItem(Node item)
    {
        var row = item.Get<GameItem>().itemConfig;
        currentScore += row.score;
        ShowAddScoreAnim(row.score);

        var (isTarget, anyLeft) = (false, false);
        foreach (var target in config.targets)
        {
            if (target.id == row.id)
                (isTarget, target.count) = (true, target.count - 1);
            anyLeft |= target.count > 0;
        }

        hasWin |= !anyLeft;
        WithdrawNeedlessRevive();
        if (isTarget)
            totalGoodsCount++;

        AudioHelper.Instance.PlayAudio(isTarget ? "collect_goal" : "collect_item", SwallowSoundInterval);
        AudioPlayer.Instance.Vibrate("soft");
        items.Remove(item);
        ShowCollectItemAnim(item);
        OnCheckScale();
    }

    public void AddExp(int score)
    {
        AudioPlayer.Instance.Vibrate("soft");
        currentScore += score;
        OnCheckScale();
    }

    public void OnCollectGold(Node item)
    {
        ndCoins.Remove(item);

        // The spoils are settled: a coin that is still falling would be shown and never paid.
        if (gameStep == GameStep.Win)
            return;
        currentDiamonds++;
        ShowCollectGoldAnim();
    }

    /// <summary>Grows the hole to the step that the score has reached, and shows the way to the next on its ring.</summary>
    public void OnCheckScale()
    {
        var next = 0;
        while (next < holeUpgradeConfigs.Count && holeUpgradeConfigs[next].exp <= currentScore)
            next++;
        if (next == 0)
            return;

        var reached = holeUpgradeConfigs[next - 1];
        if (reached.radius > currentHoleScale)
        {
            currentHoleScale = reached.radius;
            OnChangeHoleSize(reached.radius, sizeUpRadius, reached.hole_lv);
        }

        if (next < holeUpgradeConfigs.Count)
            hole.SetProgress(Maths.InverseLerp(reached.exp, holeUpgradeConfigs[next].exp, currentScore), reached.hole_lv);
    }

    /// <param name="holeLv">The level gained, which is celebrated; 0 when a prop changes the size.</param>
    public void OnChangeHoleSize(float scale, float extraRadius, int holeLv)
    {
        updateHoleRadius = true;
        targetRadius = HoleRadius * scale + extraRadius;
        CullForGrowth();
        if (holeLv <= 0)
            return;
        AudioPlayer.Instance.PlayEffectByKey("size_up");
        AudioPlayer.Instance.Vibrate("soft");
        // Showing it anew starts its wave again.
        ndSizeUpAnim.Active = false;
        ndSizeUpAnim.Active = true;
        ndSizeUpAnim.Children[0].Get<WorldParticles>().Play();
        ShowSizeUpAnim(holeLv);
    }

    public void UpdateHoleSize()
    {
        if (!updateHoleRadius)
            return;
        currentRadius = float.Lerp(currentRadius, targetRadius, Maths.Clamp01(GrowthRate * Time.Delta));
        ChangeHoleSizeInner();
        updateHoleRadius = MathF.Abs(currentRadius - targetRadius) >= RadiusTolerance;
    }

    public void ChangeHoleSizeInner()
    {
        var k = currentRadius / HoleRadius;
        ndBlackHole.Scale = k;
        ndHoleRim.LocalScale = new Vector3(k, 1, k);
        ndHoleArrow?.Scale = k;
        foreach (var material in groundMaterials)
            material.SetFloat("_HoleRadius", currentRadius);
        arrowDistance = 0.5f * k;
        maxMoveSpeed = 0.5f * (k - 1) + 1.4f;
        holeRimRadius = k * HoleRimRadius;

        holeRb.ringRadius = holePlane.holeRadius = currentRadius;
        holeRb.GenerateColliders();
        holePlane.UpdateHole();
        mCamera.Node.Get<SmoothCameraFollow>().AdjustCameraDistance(GetZoom(currentRadius));
    }

    /// <summary>The camera's distance from a hole of this radius, as a multiple of its first.</summary>
    private static float GetZoom(float radius) => ZoomPerScale * (radius / HoleRadius - 1) + 1;
}
