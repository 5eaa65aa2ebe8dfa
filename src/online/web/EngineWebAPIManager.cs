namespace NyroWeb.Engine;

/// <summary>A service client that introduces itself with the game's name and version.</summary>
public class EngineWebAPIManager : WebAPIManager
{
    public EngineWebAPIManager(string baseEndpointUrl) : base(baseEndpointUrl) { }

    public EngineWebAPIManager(Uri baseEndpointUrl) : base(baseEndpointUrl) { }

    protected override void Dispose(bool disposing) => base.Dispose(disposing);

    protected override string GetProductName() => Runtime.Setup.ProductName;

    protected override string GetProductVersion() => Runtime.Setup.Version;
}
