namespace Engine.Services.Ads;

/// <summary>Why a load or a show failed, with the network's message.</summary>
public readonly record struct AdError(int Code, string Message)
{
    public const int NoFill = 3;
    public const int NotReady = 10;

    public override string ToString() => Message;
}
