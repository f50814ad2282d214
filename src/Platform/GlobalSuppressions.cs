using System.Diagnostics.CodeAnalysis;

// The places where the platform stand-ins may do what the banned-API list forbids elsewhere, one member each.

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
    Scope = "member", Target = "~M:DressUp.Platform.Host.SystemProcessLauncher.Launch(System.String,System.Collections.Generic.IReadOnlyList{System.String})",
    Justification = "The system opener's launcher: the one process start, with an argument list and a target the opener has checked.")]

[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
    Scope = "member", Target = "~M:DressUp.Platform.Analytics.AnalyticsEventLog.Append(System.String,System.String,System.Collections.Generic.IReadOnlyDictionary{System.String,System.Object})",
    Justification = "The event log is append-only JSON lines: a line cut short by a crash is skipped by its reader, and rewriting the whole log atomically for every event would cost its size each time.")]
