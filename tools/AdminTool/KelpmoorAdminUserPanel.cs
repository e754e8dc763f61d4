/*
 * Keeps the user id and the friend code showing the same player, and raises an event when the
 * operator asks for that player's save. An edit in one field rewrites the other through
 * SetQuietly, whose flag stops the second change from being handled as typing. The id field is the
 * one that counts: GoPressed reads it alone. The cookie goes straight to AdminCookieStore and
 * takes no part in the event.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Admin;

/// <summary>Picks the player by user id or by friend code, and holds the administrator's cookie, which it never shows.</summary>
public sealed class KelpmoorAdminUserPanel : Component
{
    public const string STORED_COOKIE_PREF_KEY = AdminCookieStore.STORED_ADMIN_COOKIE;

    private const char CookieMask = '•';

    public required InputField m_UserIDField;
    public required InputField m_FriendCodeField;
    public required InputField m_CookieInputField;
    public required SceneObject m_InvalidCodeWarning;

    /// <summary>
    /// True only while SetQuietly assigns a value. Without it, a typed id would set the code, whose
    /// handler would set the id again under the operator's cursor.
    /// </summary>
    private bool mSettingFields;

    /// <summary>Raised with the user id when the go button is pressed.</summary>
    public event Action<long>? m_UserSelected;

    public void FriendCodeChanged(string code)
    {
        if (mSettingFields)
            return;

        var valid = FriendCodeSystem.GetUserFromFriendCode(code, out var userId);
        // A wrong code only raises the warning; the user id field keeps what it held.
        m_InvalidCodeWarning.SetActive(!valid);
        if (valid)
            SetQuietly(m_UserIDField, userId.ToString(CultureInfo.InvariantCulture));
    }

    public void UserIDChanged(string text)
    {
        if (mSettingFields)
            return;

        // The code is about to be derived from the id, so a warning about an earlier typed code no
        // longer applies.
        m_InvalidCodeWarning.SetActive(false);
        RefreshFriendCode();
    }

    public void RefreshFriendCode()
    {
        // Text that is not a number leaves the friend code as it was.
        if (ReadUserId() is { } userId)
            SetQuietly(m_FriendCodeField, FriendCodeSystem.GetFriendCodeForUser(userId));
    }

    public void GoPressed()
    {
        if (ReadUserId() is { } userId)
            m_UserSelected?.Invoke(userId);
    }

    /// <summary>
    /// Stored at each change of the field, so there is no separate step to save it.
    /// </summary>
    public void CookieChanged(string cookie) => AdminCookieStore.Write(cookie);

    protected override void OnStarted()
    {
        m_InvalidCodeWarning.SetActive(false);
        // The mask is set before the stored cookie is put in, so the cookie is not shown in plain
        // text.
        m_CookieInputField.MaskCharacter = CookieMask;
        if (AdminCookieStore.HasCookie)
            SetQuietly(m_CookieInputField, AdminCookieStore.Read());
    }

    private long? ReadUserId()
    {
        // Spaces around the number and a leading sign are accepted: " 42 " gives 42 and "-5" gives
        // -5. Empty text, "1,000" and numbers too large for a long give null.
        if (long.TryParse(m_UserIDField.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var userId))
            return userId;

        Debug.Log("Invalid user input " + m_UserIDField.Value);
        return null;
    }

    private void SetQuietly(InputField field, string text)
    {
        mSettingFields = true;
        field.Value = text;
        mSettingFields = false;
    }
}
