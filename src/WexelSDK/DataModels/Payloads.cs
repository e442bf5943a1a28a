namespace WexelSDK.DataModels;

// Records whose JSON travels inside a body.

public sealed record LogData(string log_string, string stack_trace);

public sealed record FPSData(double fps);

public sealed record CrashReportData(string time, string text);

public sealed record GeoData(string country, string region, string city, string timezone, string eu);
