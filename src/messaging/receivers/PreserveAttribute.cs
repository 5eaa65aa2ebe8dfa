namespace NyroCentral;

/// <summary>Marks code that only reflection reaches, so that nobody takes it for unused.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field, Inherited = false)]
public class PreserveAttribute : Attribute;
