/*
 * Mirrors the JSON answer that GeminiTranslationHelper deserializes, of which it reads the first
 * part of the first candidate.
 */
namespace Heliomark.GameServices.LocalNotificationSystem;

/// <summary>The translation service's answer. The records below are its nested objects.</summary>
public sealed record GeminiResponse(
    Candidate?[]? candidates, UsageMetadata? usageMetadata, string? modelVersion, string? responseId);

public sealed record Candidate(Content? content, string? finishReason, double avgLogprobs);

public sealed record Content(Part?[]? parts, string? role);

/// <summary>
/// Also serialized into the request body, so renaming its property changes what is sent as well as
/// what is read.
/// </summary>
public sealed record Part(string? text);

public sealed record UsageMetadata(
    int promptTokenCount,
    int candidatesTokenCount,
    int totalTokenCount,
    TokenDetail[]? promptTokensDetails,
    TokenDetail[]? candidatesTokensDetails);

public sealed record TokenDetail(string? modality, int tokenCount);
