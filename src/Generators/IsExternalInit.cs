namespace System.Runtime.CompilerServices;

/// <summary>Lets records compile against .NET Standard 2.0, which lacks this marker.</summary>
internal static class IsExternalInit;
