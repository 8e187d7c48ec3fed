# One spin of the built-in themed machine and one of the clover, and back to the lobby each time.
spin_machine() {
    click 910 340
    click "$1" 340
    shot "$2-stakes"
    click 900 552
    await "a slot machine" in_scene "$3"
    sleep 2
    click 1194 648
    sleep 6
    shot "$2"
    await "the way back" leave_machine
    until_scene lobi
}

# A win or a feature may keep the lobby button for a while.
leave_machine() {
    click 640 380
    click 40 668
    sleep 3
    in_scene lobi
}

spin_machine 216 greek Slot_Kit
spin_machine 1062 clover Slot_Clover
