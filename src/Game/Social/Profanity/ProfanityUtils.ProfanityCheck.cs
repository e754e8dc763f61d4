/*
 * Puts one typed text to the profanity server and hands the verdict to a callback. Check starts
 * the request as a routine and returns with IsPending set; ProfanityUtils lists such a check until
 * its reply arrives or StopCheck silences it. With USE_SERVER_PULL off nothing is sent, and the
 * callback hears TEXT_CLEAN before Check returns.
 */
using System.Collections;
using System.Text.Json;
using static Quillhaven.Kelpmoor.Game.Social.Profanity.ProfanityResult.eProfanityCheckResult;

namespace Quillhaven.Kelpmoor.Game.Social.Profanity;

public sealed partial class ProfanityUtils
{
    /// <summary>One question to the server.</summary>
    public sealed class ProfanityCheck
    {
        private const int CleanCode = 1, DirtyCode = 2, AlsoCleanCode = 3;

        private static readonly Action<ProfanityResult> Nobody = static _ => { };

        private readonly string mOriginalString;

        private ProfanityCheck(string text, Action<ProfanityResult> callback) => (mOriginalString, Callback) = (text, callback);

        public Action<ProfanityResult> Callback { get; private set; }

        public bool IsPending { get; private set; }

        public static ProfanityCheck Check(string text, Action<ProfanityResult>? callback)
        {
            // Nobody takes the place of a null callback, so Callback can be invoked without a
            // test.
            var check = new ProfanityCheck(text, callback ?? Nobody);
            check.DoCheck();
            return check;
        }

        /// <summary>The verdict that the server's reply gives on a text.</summary>
        public static ProfanityResult ReadReply(string reply, string text)
        {
            try
            {
                var fields = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(reply) ?? [];
                // A missing or non-numeric code leaves 0, which matches no known code and so ends
                // as ERROR_CHECKING. The number 1 and the string "1" read alike.
                _ = int.TryParse(fields.GetValueOrDefault("resultcode").ToString(), out var code);
                return code switch
                {
                    CleanCode or AlsoCleanCode => new(TEXT_CLEAN, text),
                    DirtyCode => new(TEXT_DIRTY, fields.GetValueOrDefault("data").ToString()),
                    _ => new(ERROR_CHECKING, text),
                };
            }
            catch (JsonException)
            {
                return new(ERROR_CHECKING, text);
            }
        }

        /// <summary>
        /// The request itself runs on, but its reply then goes to Nobody.
        /// </summary>
        public void Stop() => (Callback, IsPending) = (Nobody, false);

        private void DoCheck()
        {
            IsPending = GlobalSettingsManager.USE_SERVER_PULL;
            if (IsPending)
                Instance.StartRoutine(CallServerCheck());
            else
                Callback(new ProfanityResult(TEXT_CLEAN, mOriginalString));
        }

        private IEnumerator CallServerCheck()
        {
            var form = new WebForm();
            form.AddField("words", mOriginalString);
            form.AddField("replacement", "*");
            var request = WebRequest.Post(GlobalSettingsManager.PROFANITY_URL, form);
            yield return request;

            Callback(request.IsWebError() ? new ProfanityResult(ERROR_CHECKING, mOriginalString) : ReadReply(request.Text, mOriginalString));
            // Takes the finished check off the list. The match is by callback, so others waiting
            // with the same delegate are stopped as well.
            Instance.StopCheck(Callback);
        }
    }
}
