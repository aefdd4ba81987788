namespace Quorvane.Services;

/// <summary>The handle a review request returns; only the launch of the same flow reads it.</summary>
public sealed class ReviewInfo;
