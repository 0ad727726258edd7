using System.Text;

namespace LaneRush.Game.Platform.Ads.Local;

/// <summary>The advert check scene's driver: the unit list, the requests and the unattended run.</summary>
[RunWhileSuspended]
public sealed class AdvertPreview : Behaviour
{
    /// <summary>The longest wait for a ready video before the unattended request goes anyway.</summary>
    public const float ReadyWait = 5f;

    /// <summary>How long a finished rewarded countdown stays on screen before the unattended run closes it.</summary>
    public const float CloseAfter = 1f;

    /// <summary>How long the unit list shows the settled pool before the unattended request.</summary>
    public const float SettledHold = 0.5f;

    internal Text? unitsLabel;
    internal Text? statusLabel;
    private double _startedAt;
    private bool _requested;
    private int _refresh;
    private double _settledAt = -1;

    public override void Start() => _startedAt = Time.realtimeSinceStartupAsDouble;

    public override void Update()
    {
        if (!_requested)
        {
            // The video pool has settled once a unit is ready and none is loading any more.
            double now = Time.realtimeSinceStartupAsDouble;
            bool settled = ZedAdsAPI.hasReadyAd(-4, AdType.Video) && !(LoaderManager.mLoader.Loadings.TryGetValue(AdType.Video, out var loading) && loading.Count > 0);
            if (settled && _settledAt < 0) _settledAt = now;
            if ((_settledAt >= 0 && now - _settledAt >= SettledHold) || now - _startedAt >= ReadyWait)
            {
                _requested = true;
                Request(-4);
            }
        }
        if (AdOverlay.open is { rewarded: true, secondsSinceCountdown: >= CloseAfter } overlay) overlay.Press();
        if (--_refresh <= 0)
        {
            _refresh = 10;
            if (unitsLabel is not null) unitsLabel.text = Describe();
        }
    }

    public void Request(int position)
    {
        if (AdTools.instace is not { } tools) return;
        if (statusLabel is not null) statusLabel.text = "placement " + position + " asked";
        tools.showAD(position, () => Answered(position, true), () => Answered(position, false));
    }

    private void Answered(int position, bool ok)
    {
        string line = "advert preview: placement " + position + " answered " + (ok ? "true" : "false");
        Debug.Log(line);
        if (statusLabel is not null) statusLabel.text = line;
    }

    private static string Describe()
    {
        var sb = new StringBuilder();
        if (!PushDataManager.HasData())
        {
            sb.Append("<color=#B8BFD0>waiting for the advert configuration…</color>");
            return sb.ToString();
        }
        var loader = LoaderManager.mLoader;
        foreach (var (pool, units) in PushDataManager.mAdMap)
        {
            sb.Append("<b>").Append(pool == AdType.Video ? "Rewarded video" : pool == AdType.AD ? "Interstitial" : pool.ToString()).Append("</b>\n");
            foreach (var u in units)
            {
                string state = loader.isInReadyList(pool, u) ? "<color=#52DB73>ready</color>"
                    : loader.isInLoadings(pool, u) ? "<color=#FFC22E>loading</color>"
                    : loader.isInFailList(pool, u) ? "<color=#F24D47>failed</color>"
                    : loader.getLoadFailTimes(u) > 0 ? "<color=#F24D47>resting</color>" : "<color=#B8BFD0>idle</color>";
                sb.Append("   ").Append(u.mAdPlat).Append(" · ").Append(u.mAdUnitID).Append(" · ECPM ")
                    .Append(u.mAdUnitECPM.ToString(System.Globalization.CultureInfo.InvariantCulture))
                    .Append("   ").Append(state).Append('\n');
            }
        }
        return sb.ToString();
    }
}
