# The settings open and take a change; Escape closes them, and then asks about leaving.
click 1216 42
click 392 253
shot settings
press Escape
press Escape
shot exit
# No keeps the player in the same lobby, still before the wheel's spin.
click 542 460
shot lobby-again
