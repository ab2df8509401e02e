namespace Platform.Services;

/// <summary>What an advert earned: the currency code and the value in millionths of that currency.</summary>
public readonly record struct AdValue(string CurrencyCode, long ValueMicros);
