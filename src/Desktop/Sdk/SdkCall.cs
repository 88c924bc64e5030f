namespace Desktop.Sdk;

/// <summary>The calls of the house's <c>sdk</c> web module.</summary>
internal enum SdkCall
{
    NewGuest = 201,
    PasswordSignIn = 202,
}
