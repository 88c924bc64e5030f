namespace House.Web;

/// <summary>The calls of <see cref="WebModule.Sdk"/>. All but the sign-ins carry the token that a sign-in gave.</summary>
public enum SdkCall
{
    NewGuest = 201,
    PasswordSignIn = 202,

    ListOffers = 211,
    Quote = 212,
    Pay = 213,
    CountOrders = 214,

    PhoneStatus = 221,
    SendBindCode = 222,
    ConfirmBindCode = 223,
    SendPassCode = 224,
    ConfirmPassCode = 225,
}
