/*
 * Runs each chunk in a plain KeraLua state and in the sandboxed state of LuaTest, and compares the
 * two answers as text. Native and Sandboxed write their results in one common form, so the number,
 * order, types and values of the results all have to agree. A chunk that fails yields its message
 * through Failure, so errors are compared too, word for word except for the place. No expected
 * answers are written down, as the native library is the measure.
 */
using System.Text;
using NativeLua = KeraLua.Lua;

namespace Game.Tests.Script;

/// <summary>The string and list functions that the sandbox replaces answer as the native ones do.</summary>
public sealed class PatternTests : LuaTest
{
    /// <summary>
    /// Many cases sit on an edge. In "hello", an empty pattern is still found at 6, just past the
    /// end, but not at 7; in "abc", gsub finds it four times and gives "-a-b-c-". The last group is
    /// meant to fail. A new case needs no expected answer, but it has to return its results, and
    /// these should be nil, numbers or strings: for other types, such as booleans, the two sides do
    /// not write the same text.
    /// </summary>
    [Theory]
    [InlineData("return ('hello world'):find('o w')")]
    [InlineData("return ('hello world'):find('l+')")]
    [InlineData("return ('a.b'):find('.', 1, true)")]
    [InlineData("return ('a.b'):find('.', 2)")]
    [InlineData("return ('hello'):find('(h)(e)')")]
    [InlineData("return ('hello'):find('l', -2)")]
    [InlineData("return ('hello'):find('l', -99)")]
    [InlineData("return ('hello'):find('', 6)")]
    [InlineData("return ('hello'):find('', 7)")]
    [InlineData("return ('hello'):find('x')")]
    [InlineData("return ('hello'):find('^e')")]
    [InlineData("return string.find(123456, 34)")]
    [InlineData("return ('abc 123 def'):match('%d+')")]
    [InlineData("return ('key=value'):match('^(%w+)=(%w*)$')")]
    [InlineData("return ('hello'):match('()ll()')")]
    [InlineData("return ('(foo(bar))baz'):match('%b()')")]
    [InlineData("return ('THE (quick) fox'):match('%f[%a]%a+', 5)")]
    [InlineData([""" return ([[say "hi" now]]):match("([\"'])(.-)%1") """])]
    [InlineData("return ('_id9 x'):match('[%a_][%w_]*')")]
    [InlineData("return ('a]b'):match('[]]')")]
    [InlineData("return ('x-y'):match('[a-]')")]
    [InlineData("return ('a%]'):match('[%]]')")]
    [InlineData("return ('  x  '):match('^%s*(.-)%s*$')")]
    [InlineData("return ('zz9'):match('%z+')")]
    [InlineData("return ('A1 b2,C3'):match('%u%d%p?')")]
    [InlineData("return ('h\\195\\169llo'):find('\\195\\169')")]
    [InlineData("return ('a\\0b'):match('.%z?b')")]
    [InlineData("return ('a\\0b'):find('\\0', 1, true)")]
    [InlineData("return ('aaa'):match('a-b')")]
    [InlineData("return ('aaab'):match('a-b')")]
    [InlineData("return ('ab'):match('a?b?c?')")]
    [InlineData("return ('hello world'):gsub('o', '0')")]
    [InlineData("return ('hello world'):gsub('(%w+) (%w+)', '%2 %1')")]
    [InlineData("return ('hello'):gsub('l', '%0%0')")]
    [InlineData("return ('hello'):gsub('()l', '%1')")]
    [InlineData("return ('50%'):gsub('%%', '%%%%')")]
    [InlineData("return ('abc'):gsub('', '-')")]
    [InlineData("return ('  x  '):gsub('^%s*', '')")]
    [InlineData("return ('aaaa'):gsub('a', 'b', 2)")]
    [InlineData("return ('a1b2'):gsub('%d', function(d) return d * 2 end)")]
    [InlineData("return ('a1b2'):gsub('(%a)(%d)', function(a, d) if a == 'a' then return nil end return d .. a end)")]
    [InlineData("return ('$name is $age'):gsub('%$(%w+)', { name = 'Ming', age = 30 })")]
    [InlineData("return ('{1}/{2}'):gsub('{(%d+)}', { ['1'] = 'one' })")]
    [InlineData("return string.gsub(12345, '3', 'x')")]
    [InlineData("local words = {} for word in ('one two  three'):gmatch('%a+') do words[#words + 1] = word end return table.concat(words, ',')")]
    [InlineData("local out = {} for k, v in ('a=1, b=2'):gmatch('(%w+)=(%w+)') do out[#out + 1] = k .. v end return table.concat(out)")]
    [InlineData("local n = 0 for _ in ('abc'):gmatch('') do n = n + 1 end return n")]
    [InlineData("local n = 0 for _ in ('^a^a'):gmatch('^a') do n = n + 1 end return n")]
    [InlineData("local out = {} for p in ('abc'):gmatch('()') do out[#out + 1] = p end return table.concat(out, ',')")]
    [InlineData("local out = {} for w in ('one two'):gmatch('%a+', 3) do out[#out + 1] = w end return table.concat(out, ',')")]
    [InlineData("return ('x'):rep(3, ',')")]
    [InlineData("return ('ab'):rep(0)")]
    [InlineData("return ('ab'):rep(-1, ',')")]
    [InlineData("return (''):rep(3, '-')")]
    [InlineData("local t = { 1, 2, 3 } table.insert(t, 2, 9) table.insert(t, 5) return table.concat(t, ',')")]
    [InlineData("local t = { 1, 2, 3 } return table.remove(t, 1), table.remove(t), #t, t[1]")]
    [InlineData("local t = {} return table.remove(t), #t")]
    [InlineData("local t = { 1, 2, 3 } return table.remove(t, 4), #t")]
    [InlineData("local t = { 1, 2, 3, 4, 5 } table.move(t, 1, 3, 2) return table.concat(t, ',')")]
    [InlineData("local t = { 1, 2, 3, 4, 5 } table.move(t, 2, 4, 1) return table.concat(t, ',')")]
    [InlineData("local t = table.move({ 1, 2 }, 1, 2, 3, { 7 }) return table.concat(t, ',')")]
    [InlineData("return table.concat({ 1, 'b', 3.5 }, '-', 2), table.concat({}), table.concat({ 'a', 'b' }, ', ', 2, 1)")]
    [InlineData("return table.unpack({ 1, 2, 3 }, 2)")]
    [InlineData("return table.unpack({ 1, 2, 3 }, -1, 1)")]
    [InlineData("local t = { 5, 2, 8, 1 } table.sort(t) return table.concat(t, ',')")]
    [InlineData("local t = { 5, 2, 8, 1 } table.sort(t, function(a, b) return a > b end) return table.concat(t, ',')")]
    [InlineData("local t = setmetatable({ 'b', 'a' }, {}) table.sort(t) return t[1], t[2]")]
    [InlineData("return ('a'):find('%')")]
    [InlineData("return ('a'):find('[a')")]
    [InlineData("return ('a'):find('(%1)')")]
    [InlineData("return ('a'):find('%fa')")]
    [InlineData("return ('a'):find('(()')")]
    [InlineData("return ('a'):find('%b')")]
    [InlineData("return ('a'):find(')')")]
    [InlineData("return ('a'):gsub('a', '%2')")]
    [InlineData("return ('a'):gsub('a', '%x')")]
    [InlineData("return string.gsub('a', 'a', true)")]
    [InlineData("return ('a'):gsub('a', function() return {} end)")]
    [InlineData("return string.find('a', {})")]
    [InlineData("return string.find('a', 'a', 1.5)")]
    [InlineData("return table.insert({}, 5, 1)")]
    [InlineData("return table.insert({}, 1, 2, 3)")]
    public void A_replaced_function_answers_as_the_native_one(string chunk)
    {
        // The native answer is the expected side. For find('l+') in "hello world" both give
        // "integer:3|integer:4".
        Assert.Equal(Native(chunk), Sandboxed(chunk));
    }

    // Values as "type:value" joined by "|", or the failure's message without the place it names.
    private static string Native(string chunk)
    {
        // Latin-1 turns each byte into one character, so strings with any bytes can be compared.
        // The state is new for each chunk, so no chunk sees what another left.
        using var lua = new NativeLua { Encoding = Encoding.Latin1 };
        // LoadString only compiles, and PCall runs the chunk if that went well; -1 asks for all
        // its results. Whichever of the two fails leaves its message on top of the stack.
        if (lua.LoadString(chunk) != KeraLua.LuaStatus.OK || lua.PCall(0, -1, 0) != KeraLua.LuaStatus.OK)
            return Failure(lua.ToString(-1, callMetamethod: false));

        // The stack was empty before, so positions 1 to GetTop are the results in order, and a
        // chunk without results gives an empty text. Integers are tested first, because Lua has
        // one number type for both kinds and a float in place of an integer must show as a
        // difference.
        return string.Join('|', Enumerable.Range(1, lua.GetTop()).Select(index => lua.Type(index) switch
        {
            KeraLua.LuaType.Nil => "nil",
            KeraLua.LuaType.Number when lua.IsInteger(index) => $"integer:{lua.ToInteger(index)}",
            KeraLua.LuaType.Number => $"number:{lua.ToNumber(index)}",
            KeraLua.LuaType.String => $"string:{Encoding.Latin1.GetString(lua.ToBuffer(index, false)!)}",
            var type => $"{type}",
        }));
    }

    /// <summary>
    /// Gives the same form as Native, but from the C# values that Run returns, where long and
    /// double tell the two kinds of number apart.
    /// </summary>
    private string Sandboxed(string chunk)
    {
        try
        {
            // A string arrives here as decoded text, so it is turned back into UTF-8 bytes and
            // read as Latin-1 to match the native side: "é" becomes the two characters of bytes
            // 195 and 169.
            return string.Join('|', Run(chunk).Select(value => value switch
            {
                null => "nil",
                long integer => $"integer:{integer}",
                double number => $"number:{number}",
                string text => $"string:{Encoding.Latin1.GetString(Encoding.UTF8.GetBytes(text))}",
                var other => $"{other}",
            }));
        }
        catch (LuaException failure)
        {
            // Only the first line is compared, since a traceback may follow it. An exception of
            // another type is not caught and fails the test.
            return Failure(failure.Message.Split('\n')[0]);
        }
    }

    /// <summary>
    /// The two states name the chunk differently, so leading places are cut off, even several in a
    /// row: "test:1: malformed pattern" becomes "error:malformed pattern". A place is either
    /// [string "..."] or a word without blanks, followed by a line number.
    /// </summary>
    private static string Failure(string message) =>
        "error:" + System.Text.RegularExpressions.Regex.Replace(message, @"^((\[string ""[^""]*""\]|\S+):\d+: )+", "");
}
