namespace Tovrel.Economy;

/// <summary>The service that shows an ad for a reward. Without one registered, an <see cref="AdPlacard"/> stands in.</summary>
public interface IRewardedAds
{
    static IRewardedAds Current => App.Single<IRewardedAds>() ?? App.State<AdPlacard.Service>();

    /// <summary>Ends when the ad is gone; <paramref name="watched"/> has run by then if it was watched to its end.</summary>
    IEnumerator Show(string unitId, Action watched);
}
