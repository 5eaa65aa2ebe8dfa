namespace Ulk.Core;

/// <summary>One environment of the services, with the base address of each service that it has. A new one has none of its values.</summary>
public sealed record Endpoint
{
    /// <summary>Names the folder of its cached sign-ins.</summary>
    public string? ID { get; set; }

    public string? Name { get; set; }
    public string? Authentication { get; set; }
    public string? Account { get; set; }
    public string? API { get; set; }
    public string? DataReports { get; set; }
}
