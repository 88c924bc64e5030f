namespace Game.Conf;

/// <summary>The app type: the second number of a version.</summary>
public enum BuildPlatform
{
    AndroidFree = 11,
    AndroidPay = 12,
    Mycard = 21,
    TaiwanMobile = 22,
    IosFree = 31,
    IosPay = 32,
    Standalone = 41,
    Google = 100,
}
