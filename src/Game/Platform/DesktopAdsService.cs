/*
 * Stands in for a mobile ads service by answering each request inside the call itself, with no
 * network or waiting. The factory methods hand out private ad objects that share the service's
 * log, and each of them raises its events synchronously, so handlers have to be attached before
 * Load or Show is called. Only the rewarded ad spans several frames: it passes its callbacks to
 * the card, which calls them back later.
 */
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The desktop's ads service, local and offline: banners and interstitials load at once and draw nothing
/// (each show, hide and request is logged); a rewarded ad, when shown, is the full-screen reward break
/// card (<see cref="RewardBreakCard"/>) in the world given, which pays when its countdown ends. Without a
/// world a rewarded ad is dismissed at once, unpaid.
/// </summary>
public sealed class DesktopAdsService(DebugLog log, World? world) : IAdsService
{
    /// <inheritdoc />
    public void Initialize(Action onComplete)
    {
        log.Log("Ads: the local ads service is ready.");
        onComplete();
    }

    /// <inheritdoc />
    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position) => new Banner(log, unitId, size, position);

    /// <inheritdoc />
    public IInterstitialAd CreateInterstitial(string unitId) => new Interstitial(log, unitId);

    /// <inheritdoc />
    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, string?> onLoaded)
    {
        log.Log($"Ads: rewarded ad {unitId} requested; loaded.");
        // The callback runs before this method returns, and its error text is always null because
        // loading cannot fail here.
        onLoaded(new Rewarded(log, world), null);
    }

    /// <inheritdoc />
    public AdSize AdaptiveBannerSize(int width) => new(width == AdSize.FullWidth ? 360 : width, 50);

    private sealed class Banner(DebugLog log, string unitId, AdSize size, AdPosition position) : IBannerAd
    {
        public event Action? Loaded;
        /// <summary>
        /// The empty accessors satisfy the interface but keep no handler, so subscribing to this
        /// event has no effect.
        /// </summary>
        public event Action<string>? FailedToLoad { add { } remove { } }
        public event Action? Opening { add { } remove { } }
        public event Action? Closed { add { } remove { } }
        public event Action? LeavingApplication { add { } remove { } }

        public void Load(AdRequest request)
        {
            log.Log($"Ads: banner {unitId} ({size.Width}x{size.Height}, {position}) requested; loaded.");
            Loaded?.Invoke();
        }

        public void Show() => log.Log($"Ads: show banner {unitId}.");
        public void Hide() => log.Log($"Ads: hide banner {unitId}.");
        public void Destroy() => log.Log($"Ads: banner {unitId} destroyed.");
    }

    private sealed class Interstitial(DebugLog log, string unitId) : IInterstitialAd
    {
        public event Action? Loaded;
        public event Action<string>? FailedToLoad { add { } remove { } }
        public event Action? Opening;
        public event Action? Closed;
        public event Action? LeavingApplication { add { } remove { } }

        public bool IsLoaded { get; private set; }

        public void Load(AdRequest request)
        {
            log.Log($"Ads: interstitial {unitId} requested; loaded.");
            // Set before Loaded is raised, so a handler that checks the flag or calls Show at once
            // sees a loaded ad.
            IsLoaded = true;
            Loaded?.Invoke();
        }

        public void Show()
        {
            log.Log($"Ads: show interstitial {unitId} (nothing is drawn on the desktop).");
            // Cleared before the events: a Closed handler may call Load for the next ad, and
            // clearing the flag afterwards would wipe out that load.
            IsLoaded = false;
            Opening?.Invoke();
            Closed?.Invoke();
        }

        public void Destroy() => log.Log($"Ads: interstitial {unitId} destroyed.");
    }

    private sealed class Rewarded(DebugLog log, World? world) : IRewardedInterstitialAd
    {
        public event Action<string>? FailedToPresent { add { } remove { } }
        public event Action? Presented;
        public event Action? Dismissed;
        public event Action<long>? Paid { add { } remove { } }

        public void Show(Action<AdReward> onReward)
        {
            if (world is null)
            {
                log.Log("Ads: a rewarded ad was asked for with no screen to show it on; dismissed unpaid.");
                // A caller waiting for the ad to end still gets its dismissal, while onReward is
                // never called.
                Dismissed?.Invoke();
                return;
            }
            log.Log("Ads: show the reward break.");
            Presented?.Invoke();
            // A full countdown runs onReward first and then Dismissed; an early close runs
            // Dismissed alone. The lambda reads Dismissed when the card ends, so handlers added
            // while it is open are called too.
            RewardBreakCard.Open(world, () => onReward(new AdReward("break", 1)), () => Dismissed?.Invoke());
        }
    }
}
