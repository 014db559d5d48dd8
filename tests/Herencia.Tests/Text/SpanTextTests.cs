/*
 * Checks that SpanText writes numbers into a caller's buffer exactly as NumberFormat returns them
 * as strings, and what it does when the buffer is too small. The expected text comes from
 * NumberFormat itself, so these tests prove agreement, not the format.
 */
using Herencia.Engine.Text;

namespace Herencia.Tests.Text;

[Collection("Static")]
public class SpanTextTests
{
    [Theory]
    [InlineData(0L, "#,0")]
    [InlineData(7L, "#,0")]
    [InlineData(999L, "#,0")]
    [InlineData(1000L, "#,0")]
    [InlineData(-1000L, "#,0")]
    [InlineData(1394431094446744L, "#,0")]
    [InlineData(long.MinValue, "#,0")]
    [InlineData(long.MaxValue, "#,0")]
    [InlineData(0L, "#,#")]
    [InlineData(1234L, "#,#")]
    public void IntegersReadAsTheFormattedStrings(long value, string pattern)
    {
        var w = new SpanText(stackalloc char[40]);
        w.Append(value, pattern);
        Assert.Equal(NumberFormat.Format(value, pattern), w.Text.ToString());
    }

    [Theory]
    [InlineData(123456789f, "#,0")]
    [InlineData(-0.001f, "0.00")]
    [InlineData(-1.5f, "#,0")]
    [InlineData(12.345f, "0.00")]
    public void FloatsKeepTheirOwnPrecision(float value, string pattern)
    {
        var w = new SpanText(stackalloc char[40]);
        w.Append(value, pattern);
        Assert.Equal(NumberFormat.Format(value, pattern), w.Text.ToString());
    }

    [Fact]
    public void WhatDoesNotFitIsLeftOut()
    {
        var w = new SpanText(stackalloc char[6]);
        w.Append("$ ");
        // 1,000,000 needs nine characters and only four are left after "$ ", so the number is
        // dropped whole instead of being cut to 1,00.
        w.Append(1_000_000L, "#,0");
        Assert.Equal("$ ", w.Text.ToString());
    }
}
