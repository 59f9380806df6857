namespace Rerodazuvev.Engine.Services;

/// <summary>What one shown ad earned, as the network reports it (the revenue-paid callback's payload).</summary>
public readonly record struct AdRevenue(AdKinds Kind, string Placement, string NetworkName, double Amount, string Currency);
