namespace Pyrelane.StandIns.SignIn;

/// <summary>One question of the sign-in dialog, with the name it suggests.</summary>
public sealed record SignInRequest(string SuggestedName);
