namespace Hitchyard.Game;

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition
{
    Top,
    BottomLeft,
}

/// <summary>A banner size in density-independent pixels; <see cref="FullWidth"/> asks for the screen's width.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The width value that means "as wide as the screen".</summary>
    public const int FullWidth = -1;

    /// <summary>The medium rectangle, 300 by 250.</summary>
    public static AdSize MediumRectangle => new(300, 250);
}

/// <summary>The gender an ad request names.</summary>
public enum AdGender
{
    Unknown,
    Male,
    Female,
}

/// <summary>What an ad request carries; a request built with no settings leaves everything empty.</summary>
public sealed class AdRequest
{
    public List<string> TestDevices { get; } = [];
    public List<string> Keywords { get; } = [];
    public AdGender Gender { get; set; }
    public DateTime? Birthday { get; set; }
    public bool? ChildDirected { get; set; }
    public Dictionary<string, string> Extras { get; } = [];
}

/// <summary>The reward a rewarded ad reports (the game does not read it).</summary>
public readonly record struct AdReward(string Type, double Amount);

/// <summary>A banner of the ads service.</summary>
public interface IBannerAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action? LeavingApplication;
    void Load(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}

/// <summary>A full-screen interstitial of the ads service.</summary>
public interface IInterstitialAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action? LeavingApplication;
    bool IsLoaded { get; }
    void Load(AdRequest request);
    void Show();
    void Destroy();
}

/// <summary>A loaded rewarded interstitial; it may be shown more than once.</summary>
public interface IRewardedInterstitialAd
{
    event Action<string>? FailedToPresent;
    event Action? Presented;
    event Action? Dismissed;
    event Action<long>? Paid;

    /// <summary>Shows the ad; <paramref name="onReward"/> runs when the player has earned the reward.</summary>
    void Show(Action<AdReward> onReward);
}

/// <summary>The mobile ads service: banners, interstitials and rewarded interstitials.</summary>
public interface IAdsService
{
    /// <summary>Starts the service; <paramref name="onComplete"/> runs when it is ready.</summary>
    void Initialize(Action onComplete);

    IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>Loads a rewarded interstitial; the callback gets the ad, or null and an error text.</summary>
    void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, string?> onLoaded);

    /// <summary>The adaptive banner size for the current orientation at a width (<see cref="AdSize.FullWidth"/> for the screen's).</summary>
    AdSize AdaptiveBannerSize(int width);
}

/// <summary>The anonymous user data the in-game advertising service starts with.</summary>
public readonly record struct InGameAdsUser(string AgeGroup, string Gender, string Text)
{
    /// <summary>Age group and gender not specified, no text.</summary>
    public static InGameAdsUser Anonymous => new("NotSpecified", "NotSpecified", "");
}

/// <summary>The in-game advertising service, which places ads on surfaces of the 3D scene.</summary>
public interface IInGameAdsService
{
    void SetMainCamera(Hitchyard.Engine.Camera? camera);
    void Initialize(InGameAdsUser user);
}
