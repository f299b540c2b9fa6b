/*
 * Carries the values that MediationDebugger gathers and writes out as JSON, while the version
 * fields fill themselves when the object is made.
 */
using NimbraMediation.Core.Engine;

namespace NimbraMediation.Core.Debugger;

/// <summary>The debugger's report. Fields are JSON keys.</summary>
internal sealed class MediationDebuggerInfo
{
    public bool log_on;
    public string? ads_app_id;
    public int ad_monitor_mode;
    public int version_code = Mediation.VersionCode;
    public string version_name = Mediation.VersionName;
    public AdConfigInfo? ad_config;

    public sealed class AdConfigInfo
    {
        /// <summary>The built-in configuration.</summary>
        public Response? default_;
        /// <summary>
        /// Null when the cache file is missing or empty.
        /// </summary>
        public Response? cached;
        public Response? monitor;
        public string? monitor_file_path;
    }
}
