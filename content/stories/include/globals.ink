// Variables every chapter shares. The game carries them from chapter to chapter, so each story
// declares all of them here with the value a fresh game starts from.

// Handed in by the game at every chapter start.
VAR Coins = 0
VAR Keys = 0

VAR took_coffee = false
VAR corwin_respect = 0
VAR marla_trust = 0
VAR osric_cleared = false
VAR osric_liked = false
VAR rosalind_cleared = false
VAR kept_rosalind_secret = false
VAR dunstan_confessed = false
VAR tamsin_suspicion = 0
VAR knows_helen = false
VAR tracks_read = false
VAR tracks_mistakes = 0
VAR safe_mistakes = 0
VAR doctor_doubted = false
VAR walked_the_route = false
VAR heard_summer_story = false
VAR safe_opened_by_you = false
VAR saw_scullery = false
VAR tamsin_admitted = false
VAR gentle_ending = false
VAR found_codicil = false
VAR murder_inquiry = false
VAR found_cocoa = false
VAR found_slipper = false
VAR heard_aunt = false
VAR knows_lake = false
