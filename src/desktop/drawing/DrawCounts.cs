namespace Daduvu.Desktop;

/// <summary>The work that a frame gave the graphics card.</summary>
public readonly record struct DrawCounts(int DrawCalls, int Triangles);
