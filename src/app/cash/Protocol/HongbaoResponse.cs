using Ostra.Extend;

/// <summary>The server's answer to one kind of request.</summary>
public abstract class HongbaoResponse<TRequest> where TRequest : HongbaoRequest
{
    /// <summary>0 on success. A reply that leaves it out or sends null has not said that it succeeded, so it failed.</summary>
    [Outcome] public int error { get; init; } = 1;

    public string errmsg { get; init; } = "";
    public string msg { get; init; } = "";

    /// <summary>True for the kinds that the server does not sign.</summary>
    public virtual bool isSignValid(TRequest request) => true;
}
