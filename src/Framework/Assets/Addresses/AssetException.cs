/*
 * Turns an asset error number and its arguments into message text. ToMessage takes the format from
 * FormatOf, fills it in and adds a prefix; a number without a format gives a logged warning and an
 * empty message. The placeholders therefore fix the order in which a thrower passes its arguments.
 */
using static Game.Core.AssetExceptionNo;

namespace Game.Core;

/// <summary>Why an asset, a bundle or the bundle index could not be had; see <see cref="AssetExceptionNo"/>.</summary>
public class AssetException(int no, params object?[] args) : ExceptionBase(no, args)
{
    protected override string ToMessage(int no, object?[] args)
    {
        // Number 2 with "a" and "b" reads "Asset error: Load file(a) error, msg: b". Too few
        // arguments make string.Format throw; surplus ones are ignored.
        if (FormatOf(no) is { } format)
            return "Asset error: " + string.Format(format, args);

        // The number is logged in hexadecimal, so 21 shows as 0x0015 although the constants are
        // written in decimal.
        Log.Warn("Unknown error number 0x{0:X4}", no);
        return "";
    }

    private static string? FormatOf(int no) => no switch
    {
        LOAD_OBJECT_TIMEOUT => "Load file({0}) timeout!",
        LOAD_OBJECT_ERROR => "Load file({0}) error, msg: {1}",
        LOAD_OBJECT_NOT_EXIST => "The file ({0}) is not exist!",
        LOAD_OBJECT_NAME_NOT_MATCH => "File name ({0}) is not in the file({1}) that is loaded!",
        LOAD_OBJECT_NOT_IN_BUNDLE => "File name ({0}) and the type ({1}) is not in the bundle({2})!",
        DOWNLOAD_FILE_TIMEOUT => "Download file({0}) timeout!",
        DOWNLOAD_FILE_ERROR => "use HTTP to download file({0})  error, msg: {1}",
        DOWNLOAD_FILE_FAILURE => "File name ({0}) and the type ({1}) is not find at the path({2})!",
        DOWNLOAD_ABD_TIMEOUT => "Abd name ({0}) timeout!",
        DOWNLOAD_ABD_ERROR => "Abd name ({0}) data error = {1})!",
        DOWNLOAD_HOLDER_TIMEOUT => "Download Abd holder data timeout! address = {0}",
        DOWNLOAD_HOLDER_ERROR => "Download Abd holder data error because it don't has holder in bundle! address = {0}",
        DOWNLOAD_HOLDER_ERROR_WITH_ERROR => "Download Abd holder data error = {1}! address = {0}",
        LOAD_OBJECT_FILE_OR_ADDRESS_EMPTY => "Load file error, msg: file name = {0} or address = {1} is empty",
        _ => null,
    };
}
