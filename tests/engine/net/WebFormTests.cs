/*
 * Checks how WebForm writes a float, both as a field and in the encoded body.
 */
using System.Text;
using Vantor.Engine.Net;

namespace Vantor.Tests.Engine.Net;

public sealed class WebFormTests
{
    [Theory]
    [InlineData(38.123456f, "38.12346")]
    [InlineData(0.1f, "0.1")]
    [InlineData(123456.78f, "123456.8")]
    [InlineData(599.9f, "599.9")]
    [InlineData(3.5f, "3.5")]
    [InlineData(-5f, "-5")]
    public void A_float_is_sent_with_at_most_seven_significant_digits_and_a_point(float value, string sent)
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        // German writes a decimal comma, so a form that followed the thread's culture would send
        // 599,9 here.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var form = new WebForm().Add("time", value);

            Assert.Equal(sent, form.Fields.Single().Value);
            Assert.Equal("time=" + Uri.EscapeDataString(sent), Encoding.ASCII.GetString(form.Encode()));
        }
        finally
        {
            // The thread goes on to run other tests, which would otherwise inherit the German
            // culture, even after a failure.
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }
}
