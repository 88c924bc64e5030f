using System.Globalization;

namespace BrimLua.Framework;

/// <summary>Takes a notice of the worker.</summary>
public delegate void ThreadSyncEvent(NotiData data);
