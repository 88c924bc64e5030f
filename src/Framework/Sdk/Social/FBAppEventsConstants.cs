namespace NuroSDK;

/// <summary>The names of the events and parameters that <c>FacebookPlatform.LogEvent</c> takes.</summary>
public static class FBAppEventsConstants
{
    public const string EVENT_NAME_ACTIVATED_APP = "fb_mobile_activate_app";
    public const string EVENT_NAME_DEACTIVATED_APP = "fb_mobile_deactivate_app";
    public const string EVENT_NAME_SESSION_INTERRUPTIONS = "fb_mobile_session_interruptions";
    public const string EVENT_NAME_TIME_BETWEEN_SESSIONS = "fb_mobile_time_between_sessions";
    public const string EVENT_NAME_COMPLETED_REGISTRATION = "fb_mobile_complete_registration";
    public const string EVENT_NAME_VIEWED_CONTENT = "fb_mobile_view_content";
    public const string EVENT_NAME_SEARCHED = "fb_mobile_search";
    public const string EVENT_NAME_RATED = "fb_mobile_rate";
    public const string EVENT_NAME_COMPLETED_TUTORIAL = "fb_mobile_complete_tutorial";
    public const string EVENT_NAME_ADDED_TO_CART = "fb_mobile_add_to_cart";
    public const string EVENT_NAME_ADDED_TO_WISHLIST = "fb_mobile_add_to_wishlist";
    public const string EVENT_NAME_INITIATED_CHECKOUT = "fb_mobile_initiate_checkout";
    public const string EVENT_NAME_ADDED_PAYMENT_INFO = "fb_mobile_add_payment_info";
    public const string EVENT_NAME_ACHIEVED_LEVEL = "fb_mobile_achieve_level";
    public const string EVENT_NAME_UNLOCKED_ACHIEVEMENT = "fb_mobile_unlock_achievement";
    public const string EVENT_NAME_SPENT_CREDITS = "fb_mobile_spend_credits";

    public const string EVENT_PARAM_CURRENCY = "fb_currency";
    public const string EVENT_PARAM_REGISTRATION_METHOD = "fb_registration_method";
    public const string EVENT_PARAM_CONTENT_TYPE = "fb_content_type";
    public const string EVENT_PARAM_CONTENT_ID = "fb_content_id";
    public const string EVENT_PARAM_SEARCH_STRING = "fb_search_string";
    public const string EVENT_PARAM_SUCCESS = "fb_success";
    public const string EVENT_PARAM_MAX_RATING_VALUE = "fb_max_rating_value";
    public const string EVENT_PARAM_PAYMENT_INFO_AVAILABLE = "fb_payment_info_available";
    public const string EVENT_PARAM_NUM_ITEMS = "fb_num_items";
    public const string EVENT_PARAM_LEVEL = "fb_level";
    public const string EVENT_PARAM_DESCRIPTION = "fb_description";
    public const string EVENT_PARAM_SOURCE_APPLICATION = "fb_source_application";

    public const string EVENT_PARAM_VALUE_YES = "1";
    public const string EVENT_PARAM_VALUE_NO = "0";
}
