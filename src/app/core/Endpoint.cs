namespace Ulk.Core;

/// <summary>One environment of the services, with the base address of each service that it has.</summary>
public sealed record Endpoint
{
    /// <summary>Names the folder of its cached sign-ins.</summary>
    public required string ID { get; init; }

    public string? Name { get; init; }
    public string? Authentication { get; init; }
    public string? Account { get; init; }
    public string? API { get; init; }
    public string? DataReports { get; init; }
}
