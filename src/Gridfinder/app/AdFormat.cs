/*
 * Tells the analytics report which kind of ad it concerns.
 */
namespace Gridfinder.App;

public enum AdFormat
{
    Interstitial,
    Banner,
    Rewarded,
    RewardedInterstitial,
    OpenAppAd,
}
