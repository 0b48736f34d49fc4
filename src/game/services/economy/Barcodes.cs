/*
 * Sends a code to the backend and hands back its parsed verdict, whose action tells the caller
 * what to do next. The call runs through the shared request loop of the base class, so the promise
 * stays pending while failed tries are repeated, and the reply is parsed and reported to analytics
 * only on success. Prizes and track data are passed on in the result; awarding or playing them is
 * left to the caller.
 */
using System.Text.Json.Serialization;
using Vantor.Engine.Net;

namespace Vantor.Game.Services;

/// <summary>Sends a code printed on a toy, scanned or typed, and says what the backend makes of it.</summary>
public sealed class Barcodes(BackendServices backend) : ServiceRequests(backend)
{
    /// <summary>The decoder's names of the two formats that toys carry.</summary>
    public const string Ean13 = "EAN_13";
    public const string QrCode = "QR_CODE";

    /// <summary>
    /// The member's name itself goes into the form and the analytics as text, so renaming one
    /// changes what is sent.
    /// </summary>
    public enum CodeSource
    {
        Scan,
        Entered,
    }

    /// <summary>
    /// JSON uses the snake-case names given here, while analytics gets the C# member names, for
    /// example "AlreadyScanned".
    /// </summary>
    [JsonConverter(typeof(JsonStringEnumConverter<BarcodeScanResultAction>))]
    public enum BarcodeScanResultAction
    {
        [JsonStringEnumMemberName("invalid_code")]
        InvalidCode,

        [JsonStringEnumMemberName("already_scanned")]
        AlreadyScanned,

        [JsonStringEnumMemberName("award_prize")]
        AwardPrize,

        [JsonStringEnumMemberName("play_track")]
        PlayTrack,

        [JsonStringEnumMemberName("show_message")]
        ShowMessage,
    }

    public Promise<BarcodeScanResult> ScanBarcode(string codeFormat, CodeSource source, string code)
    {
        // Built once, outside the lambda, so that each retry carries the same request id; built
        // inside, every try would get a new one.
        var form = new WebForm()
            .Add("code_type", codeFormat)
            .Add("code", code)
            .Add("code_source", $"{source}")
            .Add("request_id", Profile.NewRequestId());
        return Request(
            () => Post("barcode/scan", form),
            "Error when scanning barcode: ",
            reply =>
            {
                var result = BackendJson.Read<BarcodeScanResult>(reply.Text);
                // A QR code is reported whatever came of it and without its text; another format
                // only when it wins a prize, with the code. The general event below is sent for
                // both, so an EAN_13 code already scanned sends just that one.
                if (codeFormat == QrCode)
                    AnalyticsSystem.SendEvent("qr_code_scanned");
                else if (result.Action == BarcodeScanResultAction.AwardPrize)
                    AnalyticsSystem.SendEvent("barcode_scanned", ("code", code), ("method", $"{source}"));
                AnalyticsSystem.SendEvent("code_scanned", ("result", $"{result.Action}"), ("method", $"{source}"));
                Log.Info("Got barcode scan results:\n" + reply.Text);
                return result;
            }
        );
    }

    public sealed class BarcodeScanResult
    {
        /// <summary>
        /// A reply without an action leaves the enum's zero value, InvalidCode.
        /// </summary>
        [JsonPropertyName("action"), JsonInclude]
        public BarcodeScanResultAction Action { get; private set; }

        [JsonPropertyName("prizes"), JsonInclude]
        public AwardedItem[] Prizes { get; private set; } = [];

        [JsonPropertyName("track_data"), JsonInclude]
        public TrackData? TrackData { get; private set; }

        [JsonPropertyName("title_text"), JsonInclude]
        public Dictionary<string, string>? Title { get; private set; }

        [JsonPropertyName("body_text"), JsonInclude]
        public Dictionary<string, string>? Body { get; private set; }
    }
}
