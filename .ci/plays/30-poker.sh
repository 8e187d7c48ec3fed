# The newcomer picks the cheapest Hold'em stake, is seated, and checks or calls through a whole hand.
click 188 340
shot stakes
click 190 340
until_scene Room_Standard
shot table
for _ in $(seq 150); do
    ! grep -qF "Played hand" "$log" || break
    click 1047 677
done
until_log "Played hand"
shot hand-played

# A typed line goes out on Enter and comes back over the player's seat.
click 41 660
write "good game"
press Return
sleep 1.5
shot chat-line

# The hand may have ended in a window, or in a jackpot that holds the player for a while.
leave_table() {
    press Escape
    click 42 38
    click 182 122
    sleep 4
    in_scene lobi
}
await "the way back" leave_table
sleep 1.5
# The lobby opens again after the table: the wheel counts down, and no hint points at it.
shot lobby-after-table
